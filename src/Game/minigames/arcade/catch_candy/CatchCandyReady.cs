using System.Collections;
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The start of a round (the player's start button): "TAP TO START" until the player touches the shop, then a short
/// "Ready? Go!", after which the candies begin to fall. The countdown is already running.
/// </summary>
public sealed class CatchCandyReady : Behaviour
{
    public const string WaitText = "TAP TO START";
    public const float ReadySeconds = 1f;
    public const float GoSeconds = 0.5f;
    public const int SoundReady = 2;

    public Text? txtReady;
    private bool started;

    protected override void Start()
    {
        if (txtReady != null) txtReady.Value = WaitText;
    }

    protected override void Update()
    {
        if (started || !Input.GetMouseButtonDown(0) || Input.IsPointerOverUI()) return;
        if (CatchCandyManager.Ins is not { isStopGame: false }) return;
        started = true;
        StartCoroutine(Cue());
    }

    private IEnumerator Cue()
    {
        if (txtReady != null) txtReady.Value = "READY?";
        CatchCandyManager.Ins?.soundAll?.PlayFxSound(SoundReady);
        yield return Yielders.Get(ReadySeconds);
        if (txtReady != null) txtReady.Value = "GO!";
        yield return Yielders.Get(GoSeconds);
        GameObject.SetActive(false);
        CatchCandyManager.Ins?.StartBegin();
    }
}
