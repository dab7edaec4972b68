using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// Registers the game's scenes and templates with a runtime and starts it: the master scene,
/// then the play scene next to it. The splash will come before them once it exists.
/// </summary>
public static class GameBoot
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Registry.Register<MasterScene>(MasterScene.Key);
        runtime.Scenes.Registry.Register<PlayScene>(PlayScene.Key);

        runtime.Prefabs.Register("GameService", parent => WithComponent<GameService>("GameService", parent));
        runtime.Prefabs.Register("SoundManager", parent => WithComponent<SoundManager>("SoundManager", parent));
        runtime.Prefabs.Register(ExtraMaterialManager.TemplateKey, parent => WithComponent<ExtraMaterialManager>("PfMaterialManager", parent));
    }

    /// <summary>Makes a mini-game's level scene loadable under its catalogue value.</summary>
    public static void RegisterLevel(Runtime runtime, LEVEL_NAME level, Func<SceneBuilder> builder) =>
        runtime.Scenes.Registry.Register(LevelCatalogue.SceneKey(level), builder);

    /// <summary>Loads the master scene, then the play scene; the returned operation is the play scene's.</summary>
    public static AsyncOperation Start(Runtime runtime)
    {
        var done = new BootOperation();
        runtime.Scenes.LoadAsync(MasterScene.Key).Completed += _ =>
            runtime.Scenes.LoadAsync(PlayScene.Key).Completed += play => done.Complete();
        return done;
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
