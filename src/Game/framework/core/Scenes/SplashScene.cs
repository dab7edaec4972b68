using Engine;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The splash: its picture with the bar, the player data, the consent step, the ad object and the
/// manager that leads the start (which brings up the services once consent is settled).
/// </summary>
public sealed class SplashScene : SceneBuilder
{
    public const string Key = "Splash";

    /// <summary>The bar's fill time and the longest wait for the services.</summary>
    public float TimeLoading { get; init; } = LoadingStartManager.DefaultTimeLoading;

    /// <summary>Runs when the splash has faded out.</summary>
    public Action? Faded { get; init; }

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        var art = SplashArt.Build();
        // The player data comes first: the configuration's answer and the ad start write to it
        // before the master scene loads.
        new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        var consent = new GameObject("UMPSdkManager").AddComponent<UMPSdkManager>();
        AdManager.Create();

        var manager = new GameObject("LoadingStartManager").AddComponent<LoadingStartManager>();
        manager.group = art.Group;
        manager.imgLoading = art.Bar;
        manager.timeLoading = TimeLoading;
        manager.masterScene = MasterScene.Key;
        manager.playScene = PlayScene.Key;
        manager.popupGDPR = consent;
        if (Faded != null) manager.Faded += Faded;
    }
}
