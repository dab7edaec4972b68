/*
 * Assembles the spinner level in one pass: the shared kit first, then the controller linked to it,
 * then pictures, templates, strip and hint assigned to the controller's fields. SpinnerController
 * later copies a template to make the spinner in play.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;

namespace Orvalen;

/// <summary>The spinner level scene: a soft backdrop, one template per spinner, the speed streaks, the strip, the hint and the kit.</summary>
public sealed class SpinnerScene : SceneBuilder
{
    public const float CountdownSeconds = 15f;
    /// <summary>
    /// Reaching 40 turns in 15 seconds means 960 degrees a second, an average spinSpeed of 4.8 at
    /// the controller's 200 degrees per unit; 25 turns needs 3.
    /// </summary>
    public const int TurnsMin = 25;
    public const int TurnsMax = 40;
    /// <summary>
    /// Shared by the templates and the streaks so that both have the same centre.
    /// </summary>
    public static readonly Vector3 SpinnerAt = new(0.4f, -0.8f, 0f);

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Spinner", CountdownSeconds, SpinnerSounds.All(), TurnsMin, TurnsMax);
        // The whirr repeats while the spinner runs; the first fast spin starts it.
        if (screens.SoundAll.fxSound != null) screens.SoundAll.fxSound.Loop = true;
        screens.SoundAll.isPlayLoop = true;
        // SpinnerPlayer looks this object up by name, as it does FxRotate, so renaming either
        // breaks automatic play.
        var game = new GameObject("SpinnerController").AddComponent<SpinnerController>();
        screens.LinkTo(game);

        WorldPicture.Add("Backdrop", Sprites.FromRecipe(SpinnerArt.BackdropRecipe(), 10f, 4f), Vector3.Zero, -10, null);

        game.spineOrigins = new SpinePart[SpinnerArt.Kinds.Length];
        var pictures = new Sprite[SpinnerArt.Kinds.Length];
        for (var i = 0; i < SpinnerArt.Kinds.Length; i++)
        {
            var kind = SpinnerArt.Kinds[i];
            var root = new GameObject("Spinner" + kind.Name, game.Transform);
            root.Transform.LocalPosition = SpinnerAt;
            var part = root.AddComponent<SpinePart>();
            // The picture is a child so that the controller can turn it without rotating the root
            // that holds its place.
            part.pointRotate = WorldPicture.Add("PointRotate", Sprites.FromRecipe(SpinnerArt.SpinnerRecipe(kind)), Vector3.Zero, 5, root.Transform);
            // Templates stay inactive; ChangeSpine activates only the copy it makes.
            root.SetActive(false);
            game.spineOrigins[i] = part;
            pictures[i] = Engine.UI.UISprites.FromRecipe(SpinnerArt.IconRecipe(kind));
        }

        // Order 8 draws over the spinner's 5, and the arcs at radius 318 and 350 lie outside its
        // 310 half width. It starts hidden until ShowSpeed sees a speed above 6.
        var fx = WorldPicture.Add("FxRotate", Sprites.FromRecipe(SpinnerArt.StreaksRecipe()), SpinnerAt, 8, game.Transform);
        fx.GameObject.SetActive(false);
        game.objFxRotate = fx.GameObject;

        game.UIChooseItem = LevelSceneKit.AddStrip(screens, vertical: true, pictures, [false, false, true, true], "video_spinner");
        game.UILeftMove = screens.StripSlider;
        game.objTut = LevelSceneKit.AddHint(screens, "Flick around the spinner to spin it!", 540f);
    }
}
