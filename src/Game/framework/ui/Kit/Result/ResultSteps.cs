using Orvalen;

/// <summary>Steps the win screen and the lose panels take alike.</summary>
public static class ResultSteps
{
    /// <summary>The first result of a mini-game counts one more game played; later ones do not.</summary>
    public static void CountFirstPlay()
    {
        var manager = GameManager.Instance;
        var data = PlayerDataManager.Instance;
        if (manager == null || data == null) return;
        var level = manager.CurrentMinigamePlaying;
        if (data.IsFireEventPlayedMinigames(level)) return;
        data.SetNumberGamesPlayed();
        data.SetFireEventPlayedMinigames(level);
    }

    /// <summary>Leaving a result: the jingle stops and the button clicks.</summary>
    public static void StopJingleAndClick()
    {
        var sound = SoundManager.Instance;
        sound?.StopFxSound2();
        sound?.PlaySoundButton();
    }
}
