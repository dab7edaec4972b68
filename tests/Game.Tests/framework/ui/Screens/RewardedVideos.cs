using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Screens;

/// <summary>Gets a rewarded video ready in a booted game, as the ad manager does before a screen asks for one.</summary>
internal static class RewardedVideos
{
    public static void Load(GameHarness game)
    {
        var mediation = game.Services.Mediation;
        game.Host.RunUntil(() => mediation.IsInitialized && AdManager.Instance != null, 600);
        // Whichever controller the start chose (the preloading one by default) loads it on its own road.
        game.Host.RunUntil(() => AdManager.Instance!.IsInterstitialLoaded(AdEnums.ShowType.VIDEO_REWARD), 900);
    }
}
