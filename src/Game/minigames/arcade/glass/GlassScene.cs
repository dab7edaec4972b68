/*
 * Builds the bridge level in code and wires it to GlassDownManager by filling that component's
 * public fields. Build makes the kit and the manager first, because the pictures hang under the
 * manager's transform and the tap hints need the kit's play canvas. The runner comes before the
 * popup, which shares its skin manager and calls back into StartGameNormal. Several object names
 * are also looked up by GlassPlayer, so renaming one here breaks the automatic run.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Rigs;
using Engine.Scenes;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen;

/// <summary>
/// The glass bridge's level scene: the dark hall over the water, the start deck, four rows of two
/// glass panels, the far deck, the runner with its "YOU" tag, the tap hints, the skin popup and the kit.
/// </summary>
public sealed class GlassScene : SceneBuilder
{
    public const float CountdownSeconds = 20f;
    public const int PopupCanvasOrder = 35;
    public const int RunnerOrder = 30;

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("Glass", CountdownSeconds, GlassSounds.All());
        var game = new GameObject(nameof(GlassDownManager)).AddComponent<GlassDownManager>();
        screens.LinkTo(game);

        WorldPicture.Add("Hall", Sprites.FromRecipe(GlassArt.Background(), GlassArt.BackgroundScale, 4f), Vector3.Zero, -10, game.Transform);
        WorldPicture.Add("StartDeck", Sprites.FromRecipe(GlassArt.StartDeck()), new Vector3(0f, -9.9f, 0f), 0, game.Transform);
        // The deck's picture sits 0.3 above GlassLayout.End, while pointEnd below marks End
        // itself; its 0.62 scale continues the shrinking of the rows, whose last panel is 0.63.
        var end = WorldPicture.Add("EndDeck", Sprites.FromRecipe(GlassArt.EndDeck()), GlassLayout.End + new Vector3(0f, 0.3f, 0f), 0, game.Transform);
        end.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        game.pointEnd = new GameObject("PointEnd", game.Transform).Transform;
        game.pointEnd.LocalPosition = GlassLayout.End;

        // Both arrays are indexed by row, nearest first, so the same index gives the two panels
        // that face each other.
        game.glassSquidLeft = new GlassSquid[GlassLayout.Rows];
        game.glassSquidRight = new GlassSquid[GlassLayout.Rows];
        for (var row = 0; row < GlassLayout.Rows; row++)
        {
            game.glassSquidLeft[row] = Panel(game.Transform, row, 0);
            game.glassSquidRight[row] = Panel(game.Transform, row, 1);
        }

        var player = new GameObject("Player", game.Transform);
        player.Transform.LocalPosition = GlassLayout.Start;
        var (visual, face, ani, skins) = RunnerFigure.Build("Visual", player.Transform, Vector3.Zero, RunnerOrder);
        // Scale goes on the visual and position on the player object, so the figure can be resized
        // without moving its footing. The "YOU" tag is a child of the visual and shrinks with it.
        visual.LocalScale = new Vector3(GlassLayout.StartScale, GlassLayout.StartScale, 1f);
        game.pointPlayer = player.Transform;
        game.pointSpine = visual;
        game.pointFace = face;
        game.aniSquid = ani;
        game.skinManager = skins;
        game.objTxtYou = WorldPicture.Add("TxtYou", Sprites.FromRecipe(GlassArt.YouLabel()), new Vector3(0f, RunnerRig.Height + 0.7f, 0f), RunnerOrder + 1, visual).GameObject;

        game.fxWater1 = Effect("FxWater", GlassArt.Splash(), new Vector3(0f, GlassLayout.SplashY, 0f), game.Transform, 40);
        game.fxDead = Effect("FxDead", GlassArt.Caught(), Vector3.Zero, game.Transform, 40);
        game.objLeftRight = TapHints(screens.PlayCanvas);

        var popupCanvas = Canvas.Create("GlassPopup", PopupCanvasOrder).RectTransform;
        var popup = SkinPopupBuilder.BuildTwoOffer<UIChooseSkinGlass>(popupCanvas, RunnerArt.PopupPictures());
        popup.skinManager = skins;
        popup.ActionStartGame = game.StartGameNormal;
        game.uIChooseSkinGlass = popup;
    }

    private static GlassSquid Panel(Transform parent, int row, int side)
    {
        // Gives names such as GlassLeft0 and GlassRight3. GlassPlayer finds panels by these names
        // and reads the "Green" child, so both must stay in step with it.
        var obj = new GameObject((side == 0 ? "GlassLeft" : "GlassRight") + row, parent);
        obj.Transform.LocalPosition = GlassLayout.Panel(row, side);
        var s = GlassLayout.PanelScale[row];
        obj.Transform.LocalScale = new Vector3(s, s, 1f);
        var panel = obj.AddComponent<GlassSquid>();
        // Nearer rows are drawn over farther ones; the runner stands over all of them.
        var order = 10 - (row * 2);
        // Rows are two orders apart to leave room for the mark: row 0 uses 10 and 11, row 3 uses 4
        // and 5, all above the decks at 0 and below RunnerOrder.
        panel.objGlass = WorldPicture.Add("Glass", Sprites.FromRecipe(GlassArt.Panel()), Vector3.Zero, order, obj.Transform).GameObject;
        panel.objGreen = WorldPicture.Add("Green", Sprites.FromRecipe(GlassArt.SafeMark()), Vector3.Zero, order + 1, obj.Transform).GameObject;
        // An active mark is what GlassPlayer reads as "this side is safe", so it starts dark.
        panel.objGreen.SetActive(false);
        var shards = new GameObject("Shards", obj.Transform);
        for (var k = 0; k < 5; k++)
        {
            // Integer division splits the five shards into a lower line of three and an upper line
            // of two: k = 0 lands at (-0.8, -0.6), k = 4 at (0, 0.6).
            var at = new Vector3(((k % 3) - 1) * 0.8f, ((k / 3) - 0.5f) * 1.2f, 0f);
            WorldPicture.Add("Shard" + k, Sprites.FromRecipe(GlassArt.Shard(k)), at, order, shards.Transform);
        }
        shards.AddComponent<GlassShards>();
        // GlassSquid.IsBroken reads this object's active state, so a whole panel must keep its
        // shards hidden until Break shows them.
        shards.SetActive(false);
        panel.objSpine = shards;
        return panel;
    }

    private static PuffEffect Effect(string name, SpriteRecipe recipe, Vector3 at, Transform parent, int order)
    {
        var obj = WorldPicture.Add(name, Sprites.FromRecipe(recipe), at, order, parent).GameObject;
        var puff = obj.AddComponent<PuffEffect>();
        puff.keepForReplay = true;
        puff.seconds = 0.7f;
        puff.growTo = 1.6f;
        obj.SetActive(false);
        return puff;
    }

    /// <summary>Two pale hints along the bottom edge; they take no touches, the whole half of the screen does.</summary>
    private static GameObject TapHints(RectTransform canvas)
    {
        // GlassPlayer stops watching for safe marks and starts tapping once it finds "LeftRight",
        // so the name and the hidden start both matter.
        var hints = canvas.AddChild("LeftRight", Anchors.Bottom, new(0, 420), new(1060, 150));
        foreach (var (name, x, label) in new[] { ("Left", -350f, "< TAP"), ("Right", 350f, "TAP >") })
        {
            var pill = hints.AddChild(name, Anchors.Center, new(x, 0), new(300, 130));
            pill.AddImage(UISprites.RoundedRect(60, 0), new Color(1f, 1f, 1f, 0.22f)).RaycastTarget = false;
            pill.AddChild("Text", Anchors.Stretch).AddText(label, 56).RaycastTarget = false;
        }
        hints.GameObject.SetActive(false);
        return hints.GameObject;
    }
}
