using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// Checks that a player can still get back to the lobby: first the back key alone, then, if that
/// does not do it within <see cref="BackKeySeconds"/>, the home request every home button makes,
/// retried while a load finishes, for at most <see cref="HomeRequestSeconds"/>. Home is the lobby state:
/// the game manager is there, no level load runs and no level scene is loaded.
/// Call <see cref="BeforeFrame"/> before each frame until <see cref="Succeeded"/> is set.
/// </summary>
public sealed class WayHome(Runtime runtime)
{
    public const float BackKeySeconds = 2f;
    public const float HomeRequestSeconds = 10f;
    private const float RequestEverySeconds = 1f;

    private readonly GestureRunner back = new([Gesture.Press(Key.Escape)]);
    private float elapsed;
    private float sinceRequest = RequestEverySeconds;
    private int requests;

    /// <summary>Null while it is still trying; then whether the lobby came back.</summary>
    public bool? Succeeded { get; private set; }

    /// <summary>How the lobby came back, or what was still in the way when the time was up.</summary>
    public string Detail { get; private set; } = "";

    public static bool IsHome(Runtime runtime) =>
        GameManager.Instance is { IsLevelLoading: false, LoadedLevelScene: null } && !runtime.Scenes.IsLevelLoadedOrLoading
        && !HasLevelSceneLoaded(runtime);

    // The level's slot frees as its unload is asked for, but the scene and everything it set (its
    // camera size, its sounds) stay until the unload lands a frame or two later: not home yet.
    private static bool HasLevelSceneLoaded(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.Loaded)
            if (scene.Kind == SceneKind.Level) return true;
        return false;
    }

    public void BeforeFrame(IInputDriver driver, float delta)
    {
        if (Succeeded != null) return;
        if (IsHome(runtime))
        {
            Succeeded = true;
            Detail = back.Count == 0 ? "already in the lobby" : requests == 0 ? "the lobby after the back key" : $"the lobby after {requests} home request(s)";
            back.Release(driver);
            return;
        }
        if (!back.Finished) back.Frame(driver, delta);
        else back.Release(driver);
        elapsed += delta;
        sinceRequest += delta;
        if (elapsed >= BackKeySeconds && sinceRequest >= RequestEverySeconds && GameManager.Instance is { IsLevelLoading: false } manager)
        {
            sinceRequest = 0f;
            requests++;
            manager.LoadHome();
        }
        if (elapsed >= BackKeySeconds + HomeRequestSeconds)
        {
            Succeeded = false;
            Detail = $"no way home: after the back key and {requests} home request(s) over {elapsed:0.#} s, {WhatIsInTheWay()}";
        }
    }

    private string WhatIsInTheWay()
    {
        var manager = GameManager.Instance;
        if (manager == null) return "the game manager is gone";
        if (manager.IsLevelLoading) return "a level load never finished";
        foreach (var scene in runtime.Scenes.Loaded)
            if (scene.Kind == SceneKind.Level) return $"the level scene {scene.Key} is still loaded";
        return "a level scene is still being loaded";
    }
}
