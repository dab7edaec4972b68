using System.Collections;
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>The short "Ready? Go!" at the start of a round, after which the candies begin to fall.</summary>
public sealed class CatchCandyReady : Behaviour
{
    public const float ReadySeconds = 1f;
    public const float GoSeconds = 0.5f;
    public const int SoundReady = 2;

    public Text? txtReady;

    protected override void Start() => StartCoroutine(Cue());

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
