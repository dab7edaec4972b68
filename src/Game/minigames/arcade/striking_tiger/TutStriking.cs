/*
 * Alternates two hand pictures from a single timer that runs from Period down to -Period, a cycle
 * of 1.8 s.
 */
using Engine;

namespace Orvalen.StrikingTiger;

/// <summary>The tutorial's two hands, taking turns every 0.9 s: tap left, tap right.</summary>
public sealed class TutStriking : Behaviour
{
    public const float Period = 0.9f;

    public GameObject? objTut1;
    public GameObject? objTut2;
    public float timeDelay = Period;

    protected override void Update()
    {
        timeDelay -= Time.DeltaTime;
        // Tested first, since a time this low would also pass the right hand's test below.
        if (timeDelay <= -Period)
        {
            objTut1?.SetActive(true);
            objTut2?.SetActive(false);
            timeDelay = Period;
        }
        else if (timeDelay <= 0f)
        {
            objTut2?.SetActive(true);
            objTut1?.SetActive(false);
        }
    }
}
