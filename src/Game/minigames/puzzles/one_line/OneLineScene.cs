/*
 * Builds the puzzle's whole object tree under one root in a single Build call. The order matters:
 * the colour manager comes first because the camera takes its background from it, and the windows
 * come last because they are handed the window manager, the GameDefine, the colours and the
 * finished board. The board starts switched off, and the play window turns it on and off.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Scenes;
using Pexund.Minigame.StickBridge;

namespace OnelineGame;

/// <summary>
/// The one-line puzzle's level scene in code: its own camera over the theme's background, the
/// controller, the window manager and colour themes, the sound player with the stick bridge's note
/// player, the board with its cell template and tutorial hand, and the windows over it all.
/// </summary>
public sealed class OneLineScene : SceneBuilder
{
    public const float StartCameraSize = 6f;

    public override void Build(Scene scene)
    {
        var root = new GameObject("OneLine");
        var colors = new GameObject("GameColorManager", root.Transform).AddComponent<GameColorManager>();
        var cameraObject = new GameObject("OneLineCamera", root.Transform) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = StartCameraSize;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        // The list is indexed by the enum's number, which works only while a theme lists its
        // colours in enum order: mode 0 with BACKGROUND, 2, gives Night's #1E2A4A.
        camera.BackgroundColor = colors.listColorModeDefine[colors.colorModeID].listColorModule[(int)GameElementColorType.BACKGROUND].color;
        OneLineCamera.Use(camera);

        var manager = new GameObject("WindowManager", root.Transform).AddComponent<WindowManager>();
        var define = new GameObject("GameDefine", root.Transform).AddComponent<GameDefine>();

        var audio = new GameObject("AudioManager", root.Transform);
        var player = audio.AddComponent<AudioManager>();
        player.AS_SOUND = audio.AddComponent<AudioSource>();
        player.AS_MUSIC = new GameObject("Music", audio.Transform).AddComponent<AudioSource>();
        player.sBridge_SoundController = audio.AddComponent<SBridge_SoundController>();
        player.clipList = OneLineSounds.All();
        player.musicOn = OneLineArt.SoundOnIcon();
        player.musicOff = OneLineArt.SoundOffIcon();

        // The auto-player finds this object by its name and reads its block_ children as cells, so
        // the name has to stay in step with BoardOnScreen.
        var board = new GameObject("OneLineGameplay", root.Transform);
        board.SetActive(false);
        var control = board.AddComponent<OneLineGameplayControl>();
        // The template hangs under the root and not under the board, so it is not among the
        // children the auto-player scans.
        control.blockPrefap = OneLineCellTemplate.Build(root.Transform);
        control.inputHandler = board.AddComponent<Pexund.InputHandler>();
        var hand = new GameObject("Finger", board.Transform);
        var handPicture = hand.AddComponent<SpriteRenderer>();
        handPicture.Sprite = OneLineArt.Hand();
        handPicture.SortingOrder = 20;
        hand.Transform.LocalScale = new Vector3(0.8f);
        hand.SetActive(false);
        control.finger = hand;

        OneLineWindows.Build(manager, define, colors, board);
    }
}
