/*
 * Assembles the level: the shared kit's screens come first, then the FlowerManager linked to them,
 * the still pictures, and finally the strip, hint and touch sprite handed to the manager. The
 * flower itself is not built here; FlowerManager.Start does that, using the strip set here when
 * play is not a challenge.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;

namespace Orvalen;

/// <summary>The flower game's level scene: a sunny window, a clay pot with a stem, the flower, the strip and the kit.</summary>
public sealed class FlowerScene : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    /// <summary>
    /// Matched by index to FlowerArt.Kinds, so only the fourth flower, the Bluebell, starts locked.
    /// </summary>
    private static readonly bool[] Locked = [false, false, false, true];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Flower", CountdownSeconds, FlowerSounds.All());
        var game = new GameObject("FlowerManager").AddComponent<FlowerManager>();
        screens.LinkTo(game);

        Picture("Background", Sprites.FromRecipe(FlowerArt.BackgroundRecipe(), 10f, 4f), Vector3.Zero, -10);
        // Pot and stem take their x from flowerAt, so they stay under the flower. Order 5 puts the
        // pot in front of the stem (2), and both lie behind the petals (10 and up).
        var pot = Picture("Pot", Sprites.FromRecipe(FlowerArt.PotRecipe()), new Vector3(game.flowerAt.X, -8.4f, 0f), 5);
        var stem = Picture("Stem", Sprites.FromRecipe(FlowerArt.StemRecipe()), new Vector3(game.flowerAt.X, -6.8f, 0f), 2);
        // Stretches the stem from its foot at -6.8 up to the flower's centre, counting the
        // 900-unit recipe as 9 world units: (2.6 + 6.8) / 9 is about 1.04.
        stem.LocalScale = new Vector3(1f, (game.flowerAt.Y + 6.8f) / 9f, 1f);
        _ = pot;

        var pictures = new Sprite[FlowerArt.Kinds.Length];
        for (var i = 0; i < pictures.Length; i++) pictures[i] = Engine.UI.UISprites.FromRecipe(FlowerArt.IconRecipe(FlowerArt.Kinds[i]));
        game.UIChooseItem = LevelSceneKit.AddStrip(screens, vertical: true, pictures, Locked, "video_flower");
        game.UILeftMove = screens.StripSlider;
        game.objTut = LevelSceneKit.AddHint(screens, "Tap the petals to pluck them!", 470f);
        game.fxTouch = Sprites.FromRecipe(FlowerArt.SparkleRecipe());
    }

    private static Transform Picture(string name, Sprite sprite, Vector3 at, int order)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return obj.Transform;
    }
}
