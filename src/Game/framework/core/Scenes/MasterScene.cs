using Engine;
using Engine.Scenes;
using Orvalen.Notifications;

namespace Orvalen;

/// <summary>The first permanent scene: the player data, the service start-up object, the sound player, the reminders, the consent step and the ad object.</summary>
public sealed class MasterScene : SceneBuilder
{
    public const string Key = "Master";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        new GameObject("PlayerDataManager").AddComponent<PlayerDataManager>();
        new GameObject("GameService").AddComponent<GameService>();
        new GameObject("SoundManager").AddComponent<SoundManager>();
        new GameObject("UMPSdkManager").AddComponent<UMPSdkManager>();
        AdManager.Create();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        var notifications = new GameObject("NotificationConsole");
        notifications.AddComponent<NotificationConsole>().manager = notifications.AddComponent<GameNotificationsManager>();
    }
}
