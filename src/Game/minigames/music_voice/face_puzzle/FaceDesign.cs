using Engine;

namespace Minigame.Zirto;

/// <summary>How a head is shaped and topped.</summary>
public enum HeadKind
{
    Round = 0,
    Cat = 1,
    Robot = 2,
    Grandpa = 3,
    Frog = 4,
    Clown = 5,
}

/// <summary>A face by recipe: its head and the colours its parts are drawn in.</summary>
public sealed record FaceDesign(string Name, HeadKind Head, Color Skin, Color Accent, Color Ink);
