using Engine.Drawing;

namespace Orvalen.Hydra;

/// <summary>One kind of item: its whole picture and its crushed one.</summary>
public sealed class InfoItem
{
    public Sprite? SprNormal;
    public Sprite? SprBreak;
}
