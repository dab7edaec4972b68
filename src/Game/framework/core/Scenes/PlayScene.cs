using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Orvalen.UI;

namespace Orvalen;

/// <summary>The second permanent scene: the game manager with the framework camera and the persistent screens.</summary>
public sealed class PlayScene : SceneBuilder
{
    public const string Key = "Play";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<CameraController>();
        camera.camera = cameraObject.AddComponent<Camera>();
        // The screen is cleared once per frame already; a mini-game's own camera may paint the background.
        camera.camera.ClearFlags = CameraClearFlags.Nothing;
        camera.camera.OrthographicSize = MiniGameCamera.LobbySize;
        var cameraShake = cameraObject.AddComponent<CameraShake>();

        var ui = new GameObject("UiController").AddComponent<UiController>();
        var loading = new GameObject("LoadingCanvas", ui.Transform).AddComponent<LoadingCanvas>();
        LoadingOverlayArt.Build(loading);
        ui.Loading = loading;
        ui.UIEmoji = InGameBarBuilder.BuildEmoji();
        ui.UIInGameNormal_ = InGameBarBuilder.BuildNormal();
        ui.UIInGameChallenge_ = InGameBarBuilder.BuildChallenge();
        ui.uISetting = PopupBuilder.BuildSettings();
        ui.lobbyRoot = LobbyBuilder.Build(ui, ui.uISetting);
        PopupBuilder.BuildNoInternet();
        ui.screens = new FrameworkScreens(ui.Transform);

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.uiController = ui;
        manager.mainCamera = camera;
        manager.cameraShake = cameraShake;
        manager.deviceCamera = DeviceCameraBuilder.BuildFrameworkOverlay(manager.Transform);
        InGameBarBuilder.LinkCamera(ui.UIInGameNormal_, manager.deviceCamera);
        InGameBarBuilder.LinkCamera(ui.UIInGameChallenge_, manager.deviceCamera);
        // The level scenes start right after the two permanent scenes in build order.
        manager.levelConstraint = new LevelConstraint { startIndexes = [2] };

        new GameObject("PrefabStorage").AddComponent<PrefabStorage>();
    }
}
