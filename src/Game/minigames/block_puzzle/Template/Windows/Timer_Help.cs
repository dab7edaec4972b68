using Engine;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>A countdown bar: the fill shows the time left, a tenth of a second at a time, and stops at 0.</summary>
public class Timer_Help : Behaviour
{
    public const float TickSeconds = 0.1f;

    public int MaxTimeCounter = 60;
    public float timeRemaining;
    public Image? imageProgress;

    private bool running;
    private float sinceTick;

    public bool IsRunning => running;

    protected override void Awake() => timeRemaining = MaxTimeCounter;

    protected override void Start()
    {
        if (!running) ResumeTimer();
    }

    protected override void Update()
    {
        if (!running) return;
        sinceTick += Time.DeltaTime;
        while (running && sinceTick >= TickSeconds)
        {
            sinceTick -= TickSeconds;
            Tick();
        }
    }

    public void AddSeconds(int n) => SetTime(timeRemaining + n);

    public void PauseTimer() => running = false;

    public void ResumeTimer()
    {
        if (running || timeRemaining <= 0f) return;
        running = true;
        sinceTick = 0f;
    }

    public float GetRemainingTime() => timeRemaining;

    public void SetTime(float seconds)
    {
        timeRemaining = Math.Clamp(seconds, 0f, MaxTimeCounter);
        ShowFill();
    }

    /// <summary>What happens once the time is up; the bar alone does nothing more.</summary>
    protected virtual void OnTimeUp()
    {
    }

    private void Tick()
    {
        // Tenths added up as floats drift; rounding keeps 60 s at exactly 600 ticks.
        timeRemaining = MathF.Round((timeRemaining - TickSeconds) * 10f) / 10f;
        if (timeRemaining <= 0f)
        {
            timeRemaining = 0f;
            running = false;
            ShowFill();
            OnTimeUp();
            return;
        }
        ShowFill();
    }

    private void ShowFill()
    {
        if (imageProgress != null && MaxTimeCounter > 0) imageProgress.FillAmount = timeRemaining / MaxTimeCounter;
    }
}
