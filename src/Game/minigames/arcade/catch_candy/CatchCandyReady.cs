using System.Collections;
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The start of a round: a short "Ready? Go!" as soon as the round is live (the countdown is
/// already running, so it does not wait for a touch), after which the candies begin to fall.
/// </summary>
public sealed class CatchCandyReady : Behaviour
{
    public const string ReadyText = "READY?";
    public const float ReadySeconds = 1f;
    public const float GoSeconds = 0.5f;
    public const int SoundReady = 2;

    public Text? txtReady;
    private bool started;

    protected override void Update()
    {
        // Held while the game is paused at its start (a popup over it).
        if (started || CatchCandyManager.Ins is not { isStopGame: false }) return;
        started = true;
        StartCoroutine(Cue());
    }

    private IEnumerator Cue()
    {
        if (txtReady != null) txtReady.Value = ReadyText;
        CatchCandyManager.Ins?.soundAll?.PlayFxSound(SoundReady);
        yield return Yielders.Get(ReadySeconds);
        if (txtReady != null) txtReady.Value = "GO!";
        yield return Yielders.Get(GoSeconds);
        GameObject.SetActive(false);
        CatchCandyManager.Ins?.StartBegin();
    }
}
