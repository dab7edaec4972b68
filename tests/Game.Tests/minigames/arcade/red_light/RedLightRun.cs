using System.Numerics;
using Engine;
using Orvalen;
using Orvalen.RedLight;

namespace Game.Tests.minigames.arcade.red_light;

/// <summary>Opens red light, green light on a chosen map and play mode, and works its stick.</summary>
internal static class RedLightRun
{
    public static readonly MiniGame Entry = MiniGames.Shipped().Find(LEVEL_NAME.LVL_SQUID_RED_GREEN)!;

    public static GreenRedLightManager Open(MiniGameRun run, int map, TypeLevelPlay mode = TypeLevelPlay.NORMAL, int seed = 5)
    {
        ArcadeDraws.Seed(seed);
        run.Harness.Prefs.SetInt(GreenRedLightManager.LevelKey, map);
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        manager.LoadAddressbleLevel((int)LEVEL_NAME.LVL_SQUID_RED_GREEN);
        run.Host.RunUntil(() => !manager.IsLevelLoading && GreenRedLightManager.Ins is { objMapNew: not null }, 600);
        // Past the loading cover, which takes the touches while it fades.
        run.Host.Advance(1.5);
        return GreenRedLightManager.Ins!;
    }

    public static Vector2 StickCentre(GreenRedLightManager game) => ScreenPoints.Of(game.Joystick!.GameObject);

    /// <summary>Holds the stick at a deflection (in stick units, up positive) for a while.</summary>
    public static void HoldStick(MiniGameRun run, GreenRedLightManager game, Vector2 deflection, double seconds)
    {
        var at = StickCentre(game) + (deflection * game.Joystick!.radius);
        var runner = new GestureRunner(new[] { Gesture.Hold(at, (float)seconds) });
        while (!runner.Finished) run.Host.Step(runner);
    }

    /// <summary>Puts the player's runner somewhere on the field at once.</summary>
    public static void Place(PlayerMove player, Vector2 at)
    {
        player.Transform.Position = new Vector3(at, 0f);
        player.body!.Position = at;
    }

    public static void WaitForRed(MiniGameRun run, GreenRedLightManager game) => run.Host.RunUntil(() => game.isStopKill, 900);

    public static void WaitForGreen(MiniGameRun run, GreenRedLightManager game) => run.Host.RunUntil(() => !game.isStopKill, 900);
}
