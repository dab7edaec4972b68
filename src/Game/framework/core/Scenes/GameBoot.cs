using System.Collections;
using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>
/// Registers the game's scenes and templates with a runtime and starts it: the master scene, the
/// consent step, a wait for the services, the ads, then the play scene next to it. The splash takes
/// over this order once it exists.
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
        RegisterLevel(runtime, new MiniGame { Level = level, DisplayName = level.ToString(), Scene = builder, AutoPlayer = static () => new IdlePlayer() });

    /// <summary>The longest the start waits for analytics and configuration, as the splash will.</summary>
    public const float ServiceWaitSeconds = 5f;

    /// <summary>
    /// Loads the master scene, waits (at most <see cref="ServiceWaitSeconds"/>) for analytics and
    /// configuration to come up, then loads the play scene; the returned operation ends with it.
    /// </summary>
    public static AsyncOperation Start(Runtime runtime)
    {
        var done = new BootOperation();
        runtime.Scenes.LoadAsync(MasterScene.Key).Completed += _ =>
        {
            // The services start with the master scene, so their wait counts from here, consent included.
            var deadline = runtime.Clock.UnscaledTime + ServiceWaitSeconds;
            AskConsentThen(runtime, () => runtime.Routines.Start(null, WaitThenLoadPlay(runtime, done, deadline)));
        };
        return done;
    }

    // Nothing else starts before the consent step has ended; it ends exactly once, whatever the service does.
    private static void AskConsentThen(Runtime runtime, Action next)
    {
        var consent = GameObject.FindObjectOfType<UMPSdkManager>();
        if (consent == null)
        {
            runtime.Log.Warn("No consent step in the master scene; the start goes on without it");
            next();
            return;
        }
        consent.InitDone = next;
        consent.CheckGDPR();
    }

    private static IEnumerator WaitThenLoadPlay(Runtime runtime, BootOperation done, double deadline)
    {
        while (runtime.Clock.UnscaledTime < deadline && GameService.Instance is not { IsGetConfigDone: true, ServiceInitialized: true })
        {
            yield return Yielders.Get(0.2f);
        }
        OrvalenAdManager.Init();
        NativeAdsMananger.Instance.Init();
        runtime.Scenes.LoadAsync(PlayScene.Key).Completed += _ =>
        {
            // The lobby is the first screen, as when the splash fades; the capping clocks start with it.
            GameManager.Instance?.OpenUIMain();
            OrvalenAdManager.InitCappingTime();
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
