using Engine;

namespace Orvalen;

/// <summary>
/// The skin-choice wait of games with a skin popup (glass bridge, pin wood): in free play, once the
/// game's first-win flag is 1, the popup opens at start and the game waits for its call-back (a
/// choice or a no-thanks) before play begins. Otherwise play begins at once.
/// </summary>
public static class SkinChoiceWait
{
    /// <summary>True when the popup was opened and the game must wait for its call-back.</summary>
    public static bool OpenAtStart(bool isChallenge, string firstWinKey, UICanvas? popup, Action? initPopup)
    {
        if (isChallenge || popup == null || Runtime.Current.Prefs.GetInt(firstWinKey, 0) != 1) return false;
        popup.Show(true, true);
        initPopup?.Invoke();
        return true;
    }
}
