/*
 * Builds the keyboard level in code and hands its parts to KeyboardManager. Build makes the shared
 * kit first, since the card, text field and keys all hang on its play canvas, and then fills in
 * the manager's fields. Keys turns KeyboardLayout's rows into key objects: character keys go into
 * buttonNumber, and function keys into the manager's separate button fields. The manager's Awake
 * reads those fields and attaches the click handlers, so they must be set before it runs.
 * KeyboardPlayer finds objects by the names given here, so renaming one breaks automatic play.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen.Keyboard;

/// <summary>The keyboard game's level scene: a chat wallpaper, the sentence to type, the text field, the phone keyboard and the kit.</summary>
public sealed class KeyboardScene : SceneBuilder
{
    public const float CountdownSeconds = 40f;
    /// <summary>
    /// Fits five rows: 30 of top padding, four pitches of 140 and a last row of 124 make 714, which
    /// leaves 26 below the bottom row.
    /// </summary>
    public const float PanelHeight = 740f;

    /// <summary>Room left under the keyboard for the banner ad.</summary>
    public const float BannerRoom = 175f;
    /// <summary>
    /// Ten units of 108 fill the panel's width of 1080 exactly, so a wider unit would push the
    /// outer keys off the panel.
    /// </summary>
    public const float KeyUnit = 108f;
    public const float KeyGap = 10f;
    public const float RowHeight = 124f;
    /// <summary>
    /// Measured from row centre to row centre; less RowHeight it leaves 16 between rows.
    /// </summary>
    public const float RowPitch = 140f;
    public const float TopPadding = 30f;

    public override void Build(Scene scene)
    {
        // The order of the clips matters, because keys play them by index: 0 for a character, 1
        // for a function key, 2 for space.
        var screens = LevelSceneKit.Build("Keyboard", CountdownSeconds, KeyboardSounds.All());
        var wallpaper = new GameObject("Wallpaper").AddComponent<SpriteRenderer>();
        wallpaper.Sprite = Sprites.FromRecipe(KeyboardArt.WallpaperRecipe(), 11.4f, 4f);
        wallpaper.SortingOrder = -10;

        var game = new GameObject("KeyboardManager").AddComponent<KeyboardManager>();
        screens.LinkTo(game);
        var canvas = screens.PlayCanvas;
        game.tutTextChallenge = SentenceCard(canvas);
        game.outputText = TextField(canvas);
        Keys(canvas, game);
    }

    private static Text SentenceCard(RectTransform canvas)
    {
        var card = canvas.AddChild("SentenceCard", Anchors.Top, new(0, -480), new(960, 150));
        card.AddImage(UISprites.RoundedRect(48, 8), KeyboardArt.Bubble).RaycastTarget = false;
        card.AddChild("Label", Anchors.TopLeft, new(40, -10), new(500, 44), pivot: new(0, 1)).AddText("TYPE THIS:", 32, new Color(1f, 1f, 1f, 0.8f), TextAnchor.MiddleLeft);
        // The text must stay a direct child of the card: in free play KeyboardManager hides this
        // text's parent, and that has to be the whole card.
        var text = card.AddChild("TutTextChallenge", Anchors.Stretch, new(0, -16), new(-80, -50)).AddText("", 54);
        // Lets a long sentence shrink to fit the card, but not below the minimum size set next.
        text.BestFit = true;
        text.MinFontSize = 30;
        return text;
    }

    private static Text TextField(RectTransform canvas)
    {
        var field = canvas.AddChild("TextField", Anchors.Top, new(0, -650), new(960, 300));
        field.AddImage(UISprites.RoundedRect(40, 10), Color.White).RaycastTarget = false;
        var text = field.AddChild("OutputText", Anchors.Stretch, Vector2.Zero, new(-70, -60)).AddText(KeyboardManager.Caret, 58, KeyboardArt.Ink, TextAnchor.UpperLeft);
        text.Wrap = true;
        return text;
    }

    private static void Keys(RectTransform canvas, KeyboardManager game)
    {
        var panel = canvas.AddChild("Keyboard", Anchors.Bottom, new(0, BannerRoom), new(1080, PanelHeight), pivot: new(0.5f, 0f));
        panel.AddImage(UISprites.RoundedRect(36, 0), KeyboardArt.Panel);
        var characters = new List<ButtonNumber>();
        var rows = KeyboardLayout.Rows;
        for (var r = 0; r < rows.Length; r++)
        {
            var x = (1080f - (KeyboardLayout.RowUnits * KeyUnit)) / 2f;
            // Row 0 is the top row, while keys are anchored at the panel's bottom, so y falls as r
            // grows. The first row's centre is at 740 - 30 - 62 = 648 and the last one's at 648 -
            // 560 = 88.
            var y = PanelHeight - TopPadding - (r * RowPitch) - (RowHeight / 2f);
            foreach (var cap in rows[r])
            {
                var width = cap.Width * KeyUnit;
                if (cap.Kind != KeyKind.Gap)
                {
                    // x is the left edge of the key's slot and the pivot is central, hence the
                    // half width. The gap comes off the key and not the slot: a one-unit key is 98
                    // wide in a slot of 108, and the space bar 422 in 432.
                    var key = panel.AddChild(KeyName(cap), Anchors.BottomLeft, new(x + (width / 2f), y), new(width - KeyGap, RowHeight), pivot: new(0.5f, 0.5f));
                    var face = cap.Kind is KeyKind.Letter or KeyKind.Character or KeyKind.Space ? KeyboardArt.KeyFace : KeyboardArt.FunctionFace;
                    key.AddImage(UISprites.RoundedRect(18, 4), face);
                    var button = key.GameObject.AddComponent<Button>();
                    key.GameObject.AddComponent<ButtonScaler>();
                    if (cap.Kind is KeyKind.Letter or KeyKind.Character or KeyKind.Space) characters.Add(CharacterKey(key, button, cap));
                    else FunctionKey(key, button, cap.Kind, game);
                }
                // Runs for a Gap too, which creates no object but still takes up its width and so
                // indents the row.
                x += width;
            }
        }
        game.buttonNumber = characters.ToArray();
    }

    /// <summary>
    /// A letter q gives "Key_q" and the left shift "BtnShiftLeft". KeyboardPlayer looks up the
    /// space, shift and backspace keys by these names.
    /// </summary>
    public static string KeyName(KeyCap cap) => cap.Kind switch
    {
        KeyKind.Letter or KeyKind.Character => "Key_" + cap.Normal,
        KeyKind.Space => "Key_Space",
        _ => "Btn" + cap.Kind,
    };

    private static ButtonNumber CharacterKey(RectTransform key, Button button, KeyCap cap)
    {
        var number = key.GameObject.AddComponent<ButtonNumber>();
        number.btnNumber = button;
        number.stringNormal = cap.Normal;
        number.stringShift = cap.Shift;
        number.isOnlyUpperText = cap.Kind == KeyKind.Letter;
        number.isBtnSpace = cap.Kind == KeyKind.Space;
        // Both labels start empty and are filled by ButtonNumber.Init. They must be direct
        // children of the key, because KeyboardPlayer searches the labels by text and name and
        // then taps the parent.
        number.txtNormal = key.AddChild("TxtNormal", Anchors.Stretch, new(0, -14)).AddText("", 44, KeyboardArt.Ink);
        number.txtShift = key.AddChild("TxtShift", Anchors.TopRight, new(-10, -6), new(50, 40), pivot: new(1, 1)).AddText("", 28, new Color(0.42f, 0.45f, 0.55f, 1f), TextAnchor.UpperRight);
        return number;
    }

    private static void FunctionKey(RectTransform key, Button button, KeyKind kind, KeyboardManager game)
    {
        var icon = kind switch
        {
            KeyKind.Backspace => KeyboardArt.BackspaceRecipe(),
            KeyKind.Enter => KeyboardArt.EnterRecipe(),
            KeyKind.Capslock => KeyboardArt.ShiftRecipe(capsLock: true),
            _ => KeyboardArt.ShiftRecipe(capsLock: false),
        };
        // The icon takes no raycasts, so a press reaches the key beneath it.
        key.AddChild("Icon", Anchors.Center, size: new(icon.Width * 0.8f, icon.Height * 0.8f)).AddImage(UISprites.FromRecipe(icon)).RaycastTarget = false;
        // Only stores the button; what a click does is decided in KeyboardManager.Awake, which
        // adds the listeners.
        switch (kind)
        {
            case KeyKind.Backspace: game.btnBackspace = button; break;
            case KeyKind.Enter: game.btnEnter = button; break;
            case KeyKind.ShiftLeft: game.btnShiftLeft = button; break;
            case KeyKind.ShiftRight: game.btnShiftRight = button; break;
            case KeyKind.Capslock: game.btnCapslock = button; break;
        }
    }
}
