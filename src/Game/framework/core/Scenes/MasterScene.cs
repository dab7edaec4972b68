/*
 * Fills the scene registered under Master with separate objects for sound, notifications and the
 * notification console.
 */
using Engine;
using Engine.Scenes;
using Orvalen.Notifications;

namespace Orvalen;

/// <summary>The first permanent scene: the sound player and the reminders.</summary>
public sealed class MasterScene : SceneBuilder
{
    public const string Key = "Master";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        new GameObject("SoundManager").AddComponent<SoundManager>();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        var notifications = new GameObject("NotificationConsole");
        // C# evaluates the assignment's target first, so the console is added before the manager
        // it is handed.
        notifications.AddComponent<NotificationConsole>().manager = notifications.AddComponent<GameNotificationsManager>();
    }
}
