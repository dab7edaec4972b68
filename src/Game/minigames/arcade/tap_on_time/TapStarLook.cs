using Engine;
using Engine.Drawing.Recipes;

namespace Orvalen.TapCorrect;

/// <summary>
/// One star-controller scene's own values and pictures: the tool that drops, the board it drops
/// on, the item a good tap leaves behind, where the target sits and how forgiving it is.
/// </summary>
public sealed record TapStarLook
{
    public required LEVEL_NAME Level { get; init; }
    public required string Name { get; init; }
    public required string DisplayName { get; init; }
    public required string SaveWin { get; init; }
    public required string Prompt { get; init; }
    public required float DisCheck { get; init; }
    public required Color Tile { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }
    public required Color Table { get; init; }
    public required Func<SpriteRecipe> Tool { get; init; }
    public required Func<SpriteRecipe> Board { get; init; }
    public required Func<SpriteRecipe> Nail { get; init; }
    public required Func<float, SpriteRecipe> Icon { get; init; }

    /// <summary>The target's x on the board (world units from the board's centre).</summary>
    public required float TargetX { get; init; }

    /// <summary>Where the tool's tip lands, above the board's centre.</summary>
    public required float LandY { get; init; }

    public bool IsNeedle { get; init; }
    public int CameraSize { get; init; } = TapStarScene.CameraSize;
    public float CountdownSeconds { get; init; } = 10f;
    public float SwingSeconds { get; init; } = 1.1f;
    public float SwingHalfWidth { get; init; } = 2.6f;
}
