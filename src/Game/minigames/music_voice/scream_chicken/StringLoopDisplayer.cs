/*
 * Cycles a Text through arrString by adding up frame time in Update; Start shows the first entry,
 * and a missing text or empty list shows nothing.
 */
using Engine;
using Engine.UI;

namespace Pexund.Minigame.HoriEndless;

/// <summary>Shows its texts one after another, a second each, round and round.</summary>
public sealed class StringLoopDisplayer : Behaviour
{
    public Text? txtDisplay;
    public string[] arrString = [];
    public int currentIndex;
    public float currentTimer;

    protected override void Start()
    {
        currentIndex = 0;
        currentTimer = 0f;
        ShowCurrent();
    }

    protected override void Update()
    {
        // Leaving early on an empty list also keeps the modulo below from dividing by zero.
        if (arrString.Length == 0) return;
        currentTimer += Time.DeltaTime;
        if (currentTimer < 1f) return;
        // Time beyond the second is dropped, so a long frame moves on by one text only.
        currentTimer = 0f;
        currentIndex = (currentIndex + 1) % arrString.Length;
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (txtDisplay != null && arrString.Length > 0) txtDisplay.Value = arrString[currentIndex];
    }
}
