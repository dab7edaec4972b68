using System.Numerics;
using Engine;

namespace Orvalen.Kneading;

/// <summary>One kneading level as its file says: the slots to fill, the loose shapes, the bubbles over the finished picture.</summary>
public sealed class KneadingLevelData
{
    /// <summary>Full size of a shape and its slot, in board units; at rest a shape is a third of it.</summary>
    public const float ShapeSize = 240f;

    /// <summary>The board's extent round its centre, where slots and bubbles may lie.</summary>
    public const float BoardHalf = 450f;

    public const float BubbleSize = 90f;

    public string Title { get; init; } = "";
    public bool IsTutorial { get; init; }
    public Color Board { get; init; } = Color.White;
    public required IReadOnlyList<(TypeShape Type, Vector2 At)> Slots { get; init; }
    public required IReadOnlyList<(TypeShape Type, Vector2 At)> Shapes { get; init; }
    public required IReadOnlyList<Vector2> Bubbles { get; init; }
}
