using Engine;

namespace Orvalen;

/// <summary>A fixed grid of lobby cells laid out by hand, filled by position from the lobby list.</summary>
public sealed class UIChooseLevelOnly : Behaviour
{
    public ItemChooseLevel[] itemChoose = [];

    public void Show(bool isShow) => GameObject.SetActive(isShow);

    public void Init()
    {
        for (var i = 0; i < itemChoose.Length; i++) itemChoose[i].Init(i);
    }
}
