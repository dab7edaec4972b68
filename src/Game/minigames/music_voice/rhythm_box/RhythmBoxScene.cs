/*
 * Builds the whole rhythm box level in code and wires its parts together. One player, holding the
 * loaded songs, is shared by the eight pads and the stage: a press makes a pad ask the player for
 * its next note, and the stage polls the same player to refresh the song card. The player is
 * therefore made first, then the pads, then the stage with its card.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing.Recipes;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Orvalen;
using Orvalen.UI;

namespace Dravune.Game1;

/// <summary>
/// The rhythm box's level scene: the registering controller, a console of eight pads (four light
/// pads on top, four jelly drums below), the note player with the songs, and the song card.
/// </summary>
public sealed class RhythmBoxScene : SceneBuilder
{
    public const int PadCount = 8;
    private const float ColumnX = 3.35f;
    /// <summary>
    /// One height per pair of pads, so PadCount / 2 entries are needed. Rows are 4.1 units apart
    /// and pad pictures 4 high, which leaves 0.1 between them.
    /// </summary>
    private static readonly float[] RowY = [3.4f, -0.7f, -4.8f, -8.9f];

    public override void Build(Scene scene)
    {
        new GameObject("RhythmBoxLevel").AddComponent<LobbyManager>();
        WorldPicture.Add("Background", Sprites.FromRecipe(RhythmBoxArt.BackgroundRecipe(), 10f, 4f), new Vector3(0, 0, 5), -10);
        WorldPicture.Add("Box", Sprites.FromRecipe(RhythmBoxArt.BoxRecipe(), 50f), new Vector3(0, -2.2f, 4), -5);

        var playerObject = new GameObject("RythmBoxPlayer");
        var player = playerObject.AddComponent<RythmBoxPlayer>();
        player.AudioSource = playerObject.AddComponent<AudioSource>();
        player.listDataRythmBox = RhythmBoxSongs.Load(Runtime.Current.Assets);

        for (var i = 0; i < PadCount; i++)
        {
            // Even pads go left and odd ones right, two to a row: pad 5 lands at (3.35, -4.8).
            var at = new Vector3(i % 2 == 0 ? -ColumnX : ColumnX, RowY[i / 2], 0);
            RythmAnimBase pad = i < 4 ? LightPad(i, at) : JellyPad(i - 4, at);
            pad.player = player;
        }

        var stage = new GameObject("RhythmBoxStage").AddComponent<RhythmBoxStage>();
        stage.player = player;
        BuildSongCard(stage);
    }

    private static RythmAnimSprite LightPad(int index, Vector3 at)
    {
        var obj = WorldPicture.Add("Pad" + index, Sprites.FromRecipe(RhythmBoxArt.LightPadRecipe(index, lit: false), RhythmBoxArt.PixelsPerUnit), at, 0).GameObject;
        // The collider and the pad component share the picture's object, because RythmAnimSprite
        // looks for its SpriteRenderer there.
        obj.AddComponent<BoxCollider2D>().Size = PadSize;
        var pad = obj.AddComponent<RythmAnimSprite>();
        pad.staySprite = Sprites.FromRecipe(RhythmBoxArt.LightPadRecipe(index, lit: false), RhythmBoxArt.PixelsPerUnit);
        pad.pressedSprite = Sprites.FromRecipe(RhythmBoxArt.LightPadRecipe(index, lit: true), RhythmBoxArt.PixelsPerUnit);
        return pad;
    }

    private static RythmAnimTween JellyPad(int index, Vector3 at)
    {
        // Adding 4 back gives the names Pad4 to Pad7, which the auto player searches for. The
        // collider sits on this unscaled parent, so the press area stays the same while the body
        // squashes.
        var obj = new GameObject("Pad" + (index + 4));
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider2D>().Size = PadSize;
        var pad = obj.AddComponent<RythmAnimTween>();

        // The body's pivot is 0.4 units above its bottom edge and the pad's centre is 2 units
        // above it, so a shift of -1.6 centres the picture on the collider.
        var body = WorldPicture.Add("Body", Sprites.FromRecipe(RhythmBoxArt.JellyPadRecipe(index), RhythmBoxArt.PixelsPerUnit), new Vector3(0, -1.6f, 0), 0, obj.Transform);
        var note = WorldPicture.Add("Note", Sprites.FromRecipe(RhythmBoxArt.NoteRecipe(RhythmBoxArt.JellyColors[index]), RhythmBoxArt.PixelsPerUnit), new Vector3(2.1f, 1.2f, 0), 2, obj.Transform);
        // The note starts at zero scale, hidden until a press grows it.
        note.LocalScale = Vector3.Zero;

        pad.listTweenPressed.Add(Tween(body, new Vector3(1.12f, 0.8f, 1f), 0.08f, Ease.OutQuad));
        pad.listTweenPressed.Add(Tween(note, Vector3.One, 0.15f, Ease.OutBack));
        // The release tweens end at the scales the parts were built with, so the pad comes back to
        // rest ready for another press.
        pad.listTweenReleased.Add(Tween(body, Vector3.One, 0.5f, Ease.OutElastic));
        pad.listTweenReleased.Add(Tween(note, Vector3.Zero, 0.35f, Ease.InQuad));
        return pad;
    }

    /// <summary>
    /// Gives 5.6 by 3.6 units, a little less than the picture, so neighbouring colliders stay 0.5
    /// apart vertically and 1.1 horizontally.
    /// </summary>
    private static Vector2 PadSize => new(RhythmBoxArt.PadWidth / RhythmBoxArt.PixelsPerUnit - 0.4f, RhythmBoxArt.PadHeight / RhythmBoxArt.PixelsPerUnit - 0.4f);

    private static RythmTween Tween(Transform part, Vector3 end, float duration, Ease ease)
    {
        // Each call adds another component, so the body and the note carry two tweens each, one
        // for press and one for release.
        var tween = part.GameObject.AddComponent<RythmTween>();
        tween.kind = RythmTweenKind.Scale;
        tween.endValue = end;
        tween.duration = duration;
        tween.ease = ease;
        return tween;
    }

    // The card over the box names the song and how far into it the presses are.
    private static void BuildSongCard(RhythmBoxStage stage)
    {
        var canvas = Canvas.Create("RhythmBoxCanvas", InGameBarBuilder.LevelCanvasOrder).RectTransform;
        var card = canvas.AddChild("SongCard", Anchors.Top, new(0, -380), new(600, 190));
        // Raycasts are turned off on the card's graphics so that it does not catch pointer input.
        card.AddImage(UISprites.RoundedRect(48, 8), new Color(0.1f, 0.04f, 0.25f, 0.8f)).RaycastTarget = false;
        var title = card.AddChild("SongTitle", Anchors.Top, new(0, -52), new(560, 70)).AddText("", 54, Color.White);
        title.RaycastTarget = false;
        var track = card.AddChild("SongBar", Anchors.Bottom, new(-40, 42), new(430, 30));
        track.AddImage(UISprites.RoundedRect(15, 0), new Color(1f, 1f, 1f, 0.18f)).RaycastTarget = false;
        var fill = track.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.RoundedRect(15, 0), Color.FromHex("#FF5FA2"), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        // The auto player finds this text by name and reads the number before the slash, so the
        // name and the "3/14" form must stay in step with it.
        var count = card.AddChild("SongProgress", Anchors.BottomRight, new(-24, 42), new(130, 50), pivot: new(1f, 0.5f)).AddText("", 40, ShellArt.Gold);
        count.RaycastTarget = false;
        stage.txtTitle = title;
        stage.txtProgress = count;
        stage.imgProgress = fill;
    }
}
