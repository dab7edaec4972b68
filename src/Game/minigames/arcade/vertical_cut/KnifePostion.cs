using Engine;

namespace Orvalen;

/// <summary>The knife holder that moves from slice to slice, with the knife in use and the knives to choose from.</summary>
public sealed class KnifePostion : Behaviour
{
    public Knife? knifeNow;
    public Knife[] knifes = [];
    public UIChooseItem? UIChooseKnife;

    /// <summary>Puts knife <paramref name="i"/> in the holder in place of the one in use.</summary>
    public void ChangeKnifeChoose(int i)
    {
        if (knifes.Length == 0) return;
        var order = knifeNow?.spriteRender.Length > 0 ? knifeNow.spriteRender[0].SortingOrder : 0;
        if (knifeNow != null) GameObject.Destroy(knifeNow.GameObject);
        var template = knifes[Math.Clamp(i, 0, knifes.Length - 1)];
        var copy = GameObject.Instantiate(template.GameObject, Transform);
        copy.Name = template.GameObject.Name;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
        knifeNow = copy.GetComponent<Knife>();
        knifeNow?.ChangeSortingLayer(order);
    }

    public void ChangeKnifeChoose() => ChangeKnifeChoose(GameManager.Instance?.numChooseVertical ?? 0);
}
