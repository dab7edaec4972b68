/*
 * Assembles the level scene in code, with SBridge_LevelManager as the hub that receives the parts.
 * Build creates the manager first, then lets the helpers make the camera, backdrop and walker, and
 * stores data and controllers in its fields. The screens come last, since StickBridgeScreens.Build
 * gets nothing but the manager and so depends on what has been assigned by then.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>The stick bridge's level scene as code: its camera and backdrop, the walker, the controllers and the screens.</summary>
public sealed class StickBridgeScene : SceneBuilder
{
    // Wide enough that an endless platform at the farthest draw (9.5 units on) is still on screen.
    public const float CameraSize = 10.5f;
    /// <summary>
    /// Places the camera ahead of and above its target, which leaves the walker left of centre with
    /// more room for the platforms to the right.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(4.4f, 3.8f, -10f);

    public override void Build(Scene scene)
    {
        new GameObject("LobbyManager").AddComponent<LobbyManager>();
        var root = new GameObject("StickBridge");
        var manager = root.AddComponent<SBridge_LevelManager>();
        // The result board reports NotDecided for as long as it has no manager, so this link is
        // what lets a win or loss be seen.
        root.AddComponent<SBridge_ResultBoard>().levelManager = manager;

        var camera = BuildCamera(manager);
        // The camera has to exist first, because the background and clouds are built as children
        // of its transform.
        manager.themeController = BuildTheme(root.Transform, camera.Transform);
        manager.soundController = root.AddComponent<SoundController>();
        manager.instrumentSound = root.AddComponent<SBridge_SoundController>();
        manager.dataLevel = D_MapStickBridges.Load();
        manager.dataInstrument = D_InstrumentInfo.FromRecipes();

        var dieLine = new GameObject("DieLine", root.Transform);
        // With the camera at its starting height, the view's lower edge is at 3.8 - 10.5 = -6.7,
        // so the line at -12 lies well below the visible area.
        dieLine.Transform.LocalPosition = new Vector3(0f, -12f, 0f);
        manager.dieLine = dieLine.AddComponent<SBridge_DieLine>();

        manager.endlessManager = new GameObject("EndlessManager", root.Transform).AddComponent<SBridge_EndlessManager>();
        manager.player = BuildPlayer(root.Transform);
        StickBridgeScreens.Build(manager);
    }

    private static Camera BuildCamera(SBridge_LevelManager manager)
    {
        var go = new GameObject("StickBridgeCamera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#8FD3FF");
        camera.Depth = 1;
        // Starts at the same x and y that the follow component gets as its offset, so change both
        // through CameraOffset.
        go.Transform.Position = new Vector3(CameraOffset.X, CameraOffset.Y, 0f);
        var follow = go.AddComponent<SBridge_CameraFollow>();
        follow.isFollowY = true;
        follow.offset = CameraOffset;
        manager.cameraFollow = follow;
        return camera;
    }

    private static ThemeController BuildTheme(Transform root, Transform camera)
    {
        var theme = root.GameObject.AddComponent<ThemeController>();
        // The special theme is held in its own field and is absent from the normal list, so a pick
        // from that list can't return it.
        theme.specialTheme = TypeTheme.HALLOWEEN;
        theme.arrNormalThemes = [TypeTheme.NORMAL, TypeTheme.RIVER, TypeTheme.MOUNTAINS, TypeTheme.XMAS, TypeTheme.VOLCANO, TypeTheme.WINTER];
        var bg = new GameObject("Background", camera);
        theme.bgRenderer = bg.AddComponent<SpriteRenderer>();
        theme.bgRenderer.SortingOrder = -100;
        theme.cloud1Renderers = BackgroundLooper.Layer(camera, "Cloud1", 6.5f, 0.5f, -90, 1.6f, -3f, 6.5f, 8f);
        theme.cloud2Renderers = BackgroundLooper.Layer(camera, "Cloud2", 4f, 0.3f, -91, 1.28f, -3f, 6.5f, 8f);
        theme.cloud3Renderers = BackgroundLooper.Layer(camera, "Cloud3", 8f, 0.15f, -92, 0.96f, -3f, 6.5f, 8f);
        return theme;
    }

    private static SBridge_Player BuildPlayer(Transform root)
    {
        // StickBridgePlayer finds the walker by this object name and reads its position to tell
        // when it stands still.
        var go = new GameObject("SBridge_Player", root);
        var player = go.AddComponent<SBridge_Player>();
        player.collider2D = go.AddComponent<Engine.Physics2D.CapsuleCollider2D>();
        player.collider2D.Size = new Vector2(0.6f, 0.9f);
        // Half the height of 0.9 as offset puts the capsule's bottom at the object's origin, so
        // the walker's position is the position of its feet.
        player.collider2D.Offset = new Vector2(0f, 0.45f);
        player.animation = go.AddComponent<SBridge_PlayerAnimation>();
        player.dancer = go.AddComponent<SBridge_PlayerDancer>();
        var checker = new GameObject("BridgeChecker", go.Transform);
        // Slightly above the feet, to suit SBridge_PlayerDancer's test. On a tile whose top is at
        // 0 the checker is at 0.05: not below -0.05, and its 0.5 reach ends at -0.45, under the
        // top, so the tile counts as stepped on.
        checker.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // The dancer returns early while this is null, and no tile would pop.
        player.dancer.bridgeChecker = checker.Transform;
        player.skinChanger = PlayerSkinChanger.Create(go.Transform, "Skin", 10, 1.4f);
        player.microphoneInput = go.AddComponent<MicrophoneInput>();
        return player;
    }
}
