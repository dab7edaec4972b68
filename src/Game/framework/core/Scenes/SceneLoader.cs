using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Minigame.Zirto;

/// <summary>
/// The boot scene's loader, alive for the whole run. It brings up the splash in place of the boot
/// scene and keeps the handles of every scene it loaded, newest on top.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public const int LoadPriority = 100;

    private static readonly RuntimeLocal<SceneLoader> instance = new();

    public static SceneLoader? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public string splashScene = "";

    public readonly Stack<SceneOperation> handles = new();

    protected override void Awake()
    {
        instance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => LoadScene(splashScene, true, null);

    public void LoadScene(string targetScene, bool single, Action? finishAction) =>
        StartCoroutine(Load(targetScene, single, finishAction));

    private IEnumerator Load(string targetScene, bool single, Action? finishAction)
    {
        if (single)
        {
            var unloaded = false;
            UnloadAllScene(() => unloaded = true);
            while (!unloaded) yield return null;
        }
        var scenes = Runtime.Current.Scenes;
        var handle = single ? scenes.LoadSingleAsync(targetScene, LoadPriority) : scenes.LoadAsync(targetScene, LoadPriority);
        handles.Push(handle);
        handle.Completed += _ =>
        {
            // A scene that failed to load must not look loaded to whoever waits on it.
            if (handle.Error != null) Log.Error("Loading scene '" + targetScene + "' failed: " + handle.Error);
            else finishAction?.Invoke();
        };
    }

    /// <summary>Unloads every scene this loader loaded and runs <paramref name="finishAction"/> once all are gone.</summary>
    public void UnloadAllScene(Action? finishAction)
    {
        var left = handles.Count;
        if (left == 0)
        {
            finishAction?.Invoke();
            return;
        }
        while (handles.Count > 0)
        {
            Unload(handles.Pop(), () =>
            {
                if (--left == 0) finishAction?.Invoke();
            });
        }
    }

    public void UnloadCurrent(Action? finishAction)
    {
        if (handles.Count == 0) return;
        Unload(handles.Pop(), finishAction);
    }

    private static void Unload(SceneOperation handle, Action? then)
    {
        var scene = handle.Scene;
        if (scene is not { IsLoaded: true })
        {
            then?.Invoke();
            return;
        }
        Runtime.Current.Scenes.UnloadAsync(scene).Completed += _ => then?.Invoke();
    }
}
