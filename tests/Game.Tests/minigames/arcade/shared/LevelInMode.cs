using Engine;
using Orvalen;

namespace Game.Tests.minigames.arcade.shared;

/// <summary>Opens a real mini-game the way the lobby (free play) or the challenge run does, and waits for its controller's start.</summary>
public static class LevelInMode
{
    public static T Open<T>(MiniGameRun run, TypeLevelPlay mode, Func<T, bool>? started = null) where T : Component
    {
        var manager = run.Harness.Manager;
        manager.typeLevelPlay = mode;
        if (mode == TypeLevelPlay.CHALLENGE)
        {
            run.Harness.Data.SetDataLevel((int)run.Game.Level);
            manager.LoadLevelBeginChallenge();
        }
        else
        {
            manager.numChooseVertical = 0;
            manager.numChooseHorizontal = 0;
            manager.CurrentMinigamePlaying = run.Game.Level;
            manager.LoadAddressbleLevel((int)run.Game.Level);
        }
        T? game = null;
        run.Host.RunUntil(() => !manager.IsLevelLoading && (game = GameObject.FindObjectsOfType<T>().SingleOrDefault()) != null && (started?.Invoke(game) ?? true), 600);
        return game!;
    }
}
