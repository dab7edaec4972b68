using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;

namespace Orvalen;

/// <summary>The chop-screw level scene: the workshop, the bench, the long plank with its nails, the hammer over the strike point, and the kit.</summary>
public sealed class ChopScrewScene : SceneBuilder
{
    public const int TargetMin = 4;
    public const int TargetMax = 7;
    public const int NailCount = 12;
    public const float FirstNailX = 3f;
    public const float NailSpacing = 2.6f;
    public const float PlankTopY = -3.5f;
    public const float PlankStartX = -8f;
    public const int PlankPieces = 8;

    /// <summary>How far a nail's head stays above the plank's top face once driven in; the bench hides the shaft below the plank.</summary>
    public const float HeadAboveDriven = 0.25f;

    public const int BenchOrder = 2;
    public const int NailOrder = 1;
    public const int PlankOrder = 4;
    public const int HammerOrder = 8;

    public static readonly Vector3 StrikeAt = new(0f, PlankTopY + ChopScrewManager.NailSink + HeadAboveDriven, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("ChopScrew", 0f, ChopScrewSounds.All(), TargetMin, TargetMax);
        var game = new GameObject("ChopScrewManager").AddComponent<ChopScrewManager>();
        screens.LinkTo(game);

        WorldPicture.Add("Wall", Sprites.FromRecipe(ChopScrewArt.WallRecipe(), 10f, 4f), Vector3.Zero, -10, null);
        var bench = WorldPicture.Add("Bench", Sprites.FromRecipe(ChopScrewArt.BenchRecipe()), new Vector3(0f, PlankTopY - ChopScrewArt.PlankHeight + 0.05f, 0f), BenchOrder, null);

        var plank = new GameObject("DadNails", game.Transform);
        plank.Transform.LocalPosition = new Vector3(0f, PlankTopY, 0f);
        var dad = plank.AddComponent<DadNails>();
        var piece = Sprites.FromRecipe(ChopScrewArt.PlankPieceRecipe());
        for (var i = 0; i < PlankPieces; i++)
            WorldPicture.Add("Plank", piece, new Vector3(PlankStartX + (i * ChopScrewArt.PlankPieceWidth), 0f, 0f), PlankOrder, plank.Transform);
        var nail = Sprites.FromRecipe(ChopScrewArt.NailRecipe());
        for (var i = 0; i < NailCount; i++)
            dad.pointNails.Add(WorldPicture.Add("Nail", nail, new Vector3(FirstNailX + (i * NailSpacing), StrikeAt.Y - PlankTopY, 0f), NailOrder, plank.Transform));
        game.dadNails = dad;

        // The strike point belongs to the bench, so its local place is not its place in the world.
        var strike = new GameObject("PointCheckNails", bench);
        strike.Transform.Position = StrikeAt;
        game.pointCheckNails = strike.Transform;

        // The hammer's arm is raised by the strike angle, so a swing by that angle lays the head's face on the strike point.
        var hammer = new GameObject("PointHammer", game.Transform);
        hammer.Transform.Position = StrikeAt - new Vector3(ChopScrewArt.HammerFace, 0f);
        var arm = WorldPicture.Add("Hammer", Sprites.FromRecipe(ChopScrewArt.HammerRecipe(), ChopScrewArt.HammerPixelsPerUnit), Vector3.Zero, HammerOrder, hammer.Transform);
        arm.LocalRotation = -ChopScrewManager.StrikeAngle;
        game.pointHammer = hammer.Transform;

        game.fxMetal = PuffEffect.At(Sprites.FromRecipe(ChopScrewArt.SparkRecipe()), new Vector2(StrikeAt.X, StrikeAt.Y), game.Transform, 60);
        game.fxMetal.keepForReplay = true;
        game.fxMetal.GameObject.SetActive(false);
    }
}
