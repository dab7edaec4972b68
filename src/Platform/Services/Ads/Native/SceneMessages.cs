using System.Reflection;
using Engine;

namespace Platform.Services.Ads.Native;

/// <summary>
/// Messages from native code to the game: a method name and one text, sent to the active scene
/// object of a given name; every component of it with a method of that name taking a text gets it.
/// </summary>
public static class SceneMessages
{
    /// <summary>Sends the message; false when no such object or no such method is there to receive it.</summary>
    public static bool Send(string objectName, string method, string text)
    {
        var target = GameObject.Find(objectName);
        if (target == null) return false;
        var received = false;
        foreach (var component in target.GetComponents<Component>())
        {
            var m = component.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]);
            if (m == null) continue;
            received = true;
            try
            {
                m.Invoke(component, [text]);
            }
            catch (TargetInvocationException ex) when (ex.InnerException != null)
            {
                // The receiver's own failure, not the messenger's.
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            }
        }
        return received;
    }
}
