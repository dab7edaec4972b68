using Engine;
using Orvalen;

namespace Showcase;

/// <summary>
/// Boots the real game with a showcase level in the catalogue, opens it as the lobby would, and
/// puts one of the mini-game kit's screens up over it: Showcase kit-win-normal --screenshot FILE --after 1.2.
/// </summary>
internal static class KitShowcase
{
    public const LEVEL_NAME Level = LEVEL_NAME.LVL_TOOTH;

    public static readonly string[] Shows =
        ["kit-win-normal", "kit-win-challenge", "kit-lose-challenge", "kit-lose-normal", "kit-lose-highscore", "kit-timer", "kit-skins", "kit-skins-trial", "kit-camera"];

    /// <param name="shot">Where to write the picture, taken <paramref name="after"/> seconds after the screen opened; the run then ends.</param>
    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        GameBoot.Register(runtime, new MiniGameTable([]));
        GameBoot.RegisterLevel(runtime, Level, () => new ShowcaseLevelScene(show, shot, (float)after));
        GameBoot.Start(runtime, 0.3f).Completed += _ =>
        {
            var manager = GameManager.Instance!;
            manager.typeLevelPlay = show is "kit-win-challenge" or "kit-lose-challenge" ? TypeLevelPlay.CHALLENGE : TypeLevelPlay.NORMAL;
            // Rated already, so the win shows itself rather than the rating popup.
            if (manager.typeLevelPlay == TypeLevelPlay.CHALLENGE) runtime.Prefs.SetInt(UIGameWin.ShowRateKey, 1);
            // Opened once the splash is gone, as a player would: under it the win photo would be of the splash.
            if (LoadingStartManager.Instance is { IsFinished: false } splash) splash.Faded += () => manager.LoadAddressbleLevel((int)Level);
            else manager.LoadAddressbleLevel((int)Level);
        };
    }
}
