using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>A slot of the picture: the outline a shape of its kind locks into.</summary>
public sealed class Node : Behaviour
{
    /// <summary>A shape whose centre comes closer than this (in board units) locks in.</summary>
    public const float LockDistance = 30f;

    public TypeShape type;
    public bool IsFill;

    public Vector2 PosNode => ((RectTransform)Transform).AnchoredPosition;

    public bool IsMatch(Shape shape) =>
        !IsFill && shape.Type == type && Vector2.Distance(shape.Rect.AnchoredPosition, PosNode) < LockDistance;
}
