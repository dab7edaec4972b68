namespace LevelBomb;

/// <summary>
/// A computer seat: once it may pass, it hesitates a random while (0.5 to 3 s, only 0.3 to 0.5 s
/// in the last seconds) and passes the bomb on by itself.
/// </summary>
public sealed class BotController : BasePlayer
{
    public const float WaitMin = 0.5f;
    public const float WaitMax = 3f;
    public const float WarnedWaitMin = 0.3f;
    public const float WarnedWaitMax = 0.5f;

    /// <summary>The game's draws, shared by every seat so a seed replays the whole game.</summary>
    public Random? draws;

    private bool isWaiting;
    private float waitLeft;

    public override void OnUpdate()
    {
        if (canGiveBomb)
        {
            canGiveBomb = false;
            isWaiting = true;
            waitLeft = IsWarning ? Draw(WarnedWaitMin, WarnedWaitMax) : Draw(WaitMin, WaitMax);
        }
        if (!isWaiting) return;
        // Counted here rather than in a routine: a pass every second must not make garbage.
        waitLeft -= Engine.Time.DeltaTime;
        if (waitLeft > 0f) return;
        isWaiting = false;
        GiveBomb();
    }

    private float Draw(float min, float max) => min + ((float)(draws ?? Random.Shared).NextDouble() * (max - min));
}
