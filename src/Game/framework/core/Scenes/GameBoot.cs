using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// Registers the game's scenes and templates with a runtime and starts it through the boot scene
/// and the splash.
/// </summary>
public static class GameBoot
{
    /// <summary>Registers the framework and every mini-game of the table (the shipped games by default).</summary>
    public static void Register(Runtime runtime, MiniGameTable? games = null)
    {
        runtime.Scenes.Registry.Register<MasterScene>(MasterScene.Key);
        runtime.Scenes.Registry.Register<PlayScene>(PlayScene.Key);
        foreach (var game in (games ?? MiniGames.Shipped()).Games) RegisterLevel(runtime, game);

        runtime.Prefabs.Register("GameService", parent => WithComponent<GameService>("GameService", parent));
        runtime.Prefabs.Register("SoundManager", parent => WithComponent<SoundManager>("SoundManager", parent));
        runtime.Prefabs.Register(Minigame.Zirto.TicketManager.TemplateKey, parent => WithComponent<Minigame.Zirto.TicketManager>("PfTicketManager", parent));
        Orvalen.UI.PopupBuilder.RegisterTemplates(runtime);
        runtime.Prefabs.Register(ExtraMaterialManager.TemplateKey, parent => WithComponent<ExtraMaterialManager>("PfMaterialManager", parent));
    }

    /// <summary>Adds a mini-game to the run's table and makes its level scene loadable under its catalogue value.</summary>
    public static void RegisterLevel(Runtime runtime, MiniGame game)
    {
        MiniGameTable.For(runtime).Add(game);
        runtime.Scenes.Registry.Register(LevelCatalogue.SceneKey(game.Level), game.Scene);
    }

    /// <summary>A level scene that nobody plays (framework checks with stand-in scenes).</summary>
    public static void RegisterLevel(Runtime runtime, LEVEL_NAME level, Func<SceneBuilder> builder) =>
        RegisterLevel(runtime, new MiniGame { Level = level, DisplayName = Orvalen.UI.GameDisplayNames.Of(level), Scene = builder, AutoPlayer = static () => new IdlePlayer() });

    /// <summary>
    /// Starts the run as a device does: the boot scene, then the splash in its place, which brings
    /// up the services, the ads and the master and play scenes. The returned operation ends when
    /// the splash has faded onto the lobby. <paramref name="timeLoading"/> is the splash bar's time.
    /// </summary>
    public static AsyncOperation Start(Runtime runtime, float timeLoading = LoadingStartManager.DefaultTimeLoading)
    {
        var done = new BootOperation();
        _ = SoundData.PrepareShared();
        runtime.Scenes.Registry.Register<BootScene>(BootScene.Key);
        runtime.Scenes.Registry.Register(SplashScene.Key, () => new SplashScene { TimeLoading = timeLoading, Faded = done.Complete });
        runtime.Scenes.LoadAsync(BootScene.Key);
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
