using System.Collections;
using Engine;
using Engine.Text;

namespace Orvalen.RedLight;

/// <summary>
/// A timed bomb: after its delay it counts from 3 to 0 over three seconds, then bursts, leaving
/// its deadly blast (a "Wall") for a quarter of a second.
/// </summary>
public sealed class TrapBomb : Behaviour
{
    public const float CountSeconds = 3f;
    public const float BlastSeconds = 0.25f;
    private static readonly string[] Digits = ["0", "1", "2", "3"];

    public TextRenderer? txtBomb;
    public PuffEffect? fxBomb;
    public GameObject? objBomb;
    public GameObject? objDead;
    public float currentValue = 3f;
    public float timeDelay;

    public bool HasBurst { get; private set; }

    public void Init() => StartCoroutine(CountDown());

    private IEnumerator CountDown()
    {
        yield return Yielders.Get(timeDelay);
        while (currentValue > 0f)
        {
            currentValue = MathF.Max(0f, currentValue - Time.DeltaTime);
            if (txtBomb != null) txtBomb.Text = Digits[(int)Math.Round(currentValue, MidpointRounding.ToEven)];
            yield return null;
        }
        fxBomb?.ReplayAt(new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y));
        objBomb?.SetActive(false);
        objDead?.SetActive(true);
        HasBurst = true;
        GreenRedLightManager.Ins?.soundAll?.PlayFxSound(3);
        yield return Yielders.Get(BlastSeconds);
        TurnOff();
    }

    public void TurnOff() => objDead?.SetActive(false);
}
