using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>A knife's pictures; its drawing order is set as one, so it slips between the slices.</summary>
public sealed class Knife : Behaviour
{
    public SpriteRenderer[] spriteRender = [];

    public void ChangeSortingLayer(int n)
    {
        foreach (var r in spriteRender) r.SortingOrder = n;
    }
}
