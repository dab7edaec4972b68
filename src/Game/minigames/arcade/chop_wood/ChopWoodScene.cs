/*
 * Builds the chop-wood level in code: the kit's screens, the backdrop, then the moving parts,
 * whose references go to ChopWoodManager. The manager drives those parts during play and clones
 * the hidden plank made here whenever a fresh one is due. Sorting orders decide what hides what,
 * with higher numbers in front.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;

namespace Orvalen.ChopWood;

/// <summary>The chop-wood level scene: a workshop wall, a log stump with a plank and its screw, the hammer over it, and the kit.</summary>
public sealed class ChopWoodScene : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    public const int HitsMin = 10;
    public const int HitsMax = 16;
    /// <summary>
    /// The screw is one below the plank, so the plank covers the lower shaft, and more of the shaft
    /// disappears as the screw sinks.
    /// </summary>
    public const int ScrewOrder = 4;
    public const int PlankOrder = 5;
    public const int HammerOrder = 8;
    public static readonly Vector3 PlankAt = new(-0.05f, -3f, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("ChopWood", CountdownSeconds, ChopWoodSounds.All(), HitsMin, HitsMax);
        var game = new GameObject("ChopWoodManager").AddComponent<ChopWoodManager>();
        screens.LinkTo(game);

        WorldPicture.Add("Wall", Sprites.FromRecipe(ChopWoodArt.WallRecipe(), 10f, 4f), Vector3.Zero, -10, null);
        WorldPicture.Add("Stump", Sprites.FromRecipe(ChopWoodArt.StumpRecipe()), new Vector3(0f, -4.8f, 0f), 1, null);
        WorldPicture.Add("Pile", Sprites.FromRecipe(ChopWoodArt.PileRecipe()), new Vector3(-2.6f, -5.1f, 0f), 2, null);

        // This plank stays inactive as the template; the first plank and the later ones are clones
        // of it. A clone is given the template's name again because ChopWoodPlayer looks planks up
        // by the name NailWood.
        game.nailWoodOrigin = Plank(game.Transform);
        game.nailWoodOrigin.SetActive(false);
        var first = GameObject.Instantiate(game.nailWoodOrigin, game.Transform);
        first.Name = game.nailWoodOrigin.Name;
        first.SetActive(true);
        first.Transform.LocalPosition = PlankAt;
        game.nailWoodNow = first.GetComponent<NailWood>();
        game.pointScrew = game.nailWoodNow!.pointNail;

        var dad = new GameObject("PointDadReady", game.Transform);
        game.pointDadReady = dad.Transform;
        var hammer = WorldPicture.Add("Hammer", Sprites.FromRecipe(ChopWoodArt.HammerRecipe()), new Vector3(1.95f, 0.5f, 0f), HammerOrder, game.Transform);
        game.pointHammer = hammer;
        game.fxMetal = Sprites.FromRecipe(ChopWoodArt.SparkRecipe());
    }

    private static GameObject Plank(Transform parent)
    {
        var plank = new GameObject("NailWood", parent);
        var wood = plank.AddComponent<SpriteRenderer>();
        wood.Sprite = Sprites.FromRecipe(ChopWoodArt.PlankRecipe());
        wood.SortingOrder = PlankOrder;
        var screw = WorldPicture.Add("Screw", Sprites.FromRecipe(ChopWoodArt.ScrewRecipe()), Vector3.Zero, ScrewOrder, plank.Transform);
        screw.LocalPosition = new Vector3(0f, -0.2f, 0f);
        plank.AddComponent<NailWood>().pointNail = screw;
        return plank;
    }
}
