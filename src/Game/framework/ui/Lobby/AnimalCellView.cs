using Engine;

namespace Orvalen.UI;

/// <summary>A row of the lobby list: two mini-game cells side by side.</summary>
public sealed class AnimalCellView : Behaviour
{
    public ItemChooseLevel? itemLevel1;
    public ItemChooseLevel? itemLevel2;
    public UIChooseLevel? owner;

    public void SetData(int row)
    {
        var count = owner!.ListLevelChoose.Count;
        itemLevel1!.Init(2 * row);
        if (2 * row + 1 >= count)
        {
            itemLevel2!.GameObject.SetActive(false);
        }
        else
        {
            itemLevel2!.GameObject.SetActive(true);
            itemLevel2.Init((2 * row) + 1);
        }
    }
}
