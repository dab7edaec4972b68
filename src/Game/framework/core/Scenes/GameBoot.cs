using System.Collections;
using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// Registers the game's scenes and templates with a runtime and starts it: the master scene,
/// a wait for the services, then the play scene next to it. The splash takes over the wait once it exists.
/// </summary>
public static class GameBoot
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Registry.Register<MasterScene>(MasterScene.Key);
        runtime.Scenes.Registry.Register<PlayScene>(PlayScene.Key);

        runtime.Prefabs.Register("GameService", parent => WithComponent<GameService>("GameService", parent));
        runtime.Prefabs.Register("SoundManager", parent => WithComponent<SoundManager>("SoundManager", parent));
        Orvalen.UI.PopupBuilder.RegisterTemplates(runtime);
        runtime.Prefabs.Register(ExtraMaterialManager.TemplateKey, parent => WithComponent<ExtraMaterialManager>("PfMaterialManager", parent));
    }

    /// <summary>Makes a mini-game's level scene loadable under its catalogue value.</summary>
    public static void RegisterLevel(Runtime runtime, LEVEL_NAME level, Func<SceneBuilder> builder) =>
        runtime.Scenes.Registry.Register(LevelCatalogue.SceneKey(level), builder);

    /// <summary>The longest the start waits for analytics and configuration, as the splash will.</summary>
    public const float ServiceWaitSeconds = 5f;

    /// <summary>
    /// Loads the master scene, waits (at most <see cref="ServiceWaitSeconds"/>) for analytics and
    /// configuration to come up, then loads the play scene; the returned operation ends with it.
    /// </summary>
    public static AsyncOperation Start(Runtime runtime)
    {
        var done = new BootOperation();
        runtime.Scenes.LoadAsync(MasterScene.Key).Completed += _ => runtime.Routines.Start(null, WaitThenLoadPlay(runtime, done));
        return done;
    }

    private static IEnumerator WaitThenLoadPlay(Runtime runtime, BootOperation done)
    {
        var left = ServiceWaitSeconds;
        while (left > 0f && GameService.Instance is not { IsGetConfigDone: true, ServiceInitialized: true })
        {
            left -= 0.2f;
            yield return Yielders.Get(0.2f);
        }
        runtime.Scenes.LoadAsync(PlayScene.Key).Completed += _ =>
        {
            // The lobby is the first screen, as when the splash fades.
            GameManager.Instance?.OpenUIMain();
            done.Complete();
        };
    }

    private static GameObject WithComponent<T>(string name, Transform? parent) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.AddComponent<T>();
        return go;
    }

    private sealed class BootOperation : AsyncOperation
    {
        public void Complete() => Finish();
    }
}
