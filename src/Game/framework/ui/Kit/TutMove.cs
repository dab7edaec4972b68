using System.Collections;
using Engine;
using Orvalen;

/// <summary>Shows a tutorial object a moment after it is asked for.</summary>
public sealed class TutMove : Behaviour
{
    public float timeTurnOn = 0.5f;
    public GameObject? objMove;

    public void TurnOn() => StartCoroutine(ShowLater());

    private IEnumerator ShowLater()
    {
        yield return Yielders.Get(timeTurnOn);
        objMove?.SetActive(true);
    }
}
