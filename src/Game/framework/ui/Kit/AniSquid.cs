/*
 * Translates named commands into parameters of one animator. Running and idling are encoded in two
 * flags that Run writes together, so front, side and idle replace one another; win and lose raise
 * both flags and then add one of their own. Without an animator the commands do nothing.
 */
using Engine;
using Engine.Animation;

/// <summary>The runner's animation commands: run front or side, idle, win, lose and the two jumps.</summary>
public sealed class AniSquid : Behaviour
{
    public Animator? aniPlayer;

    public void SetIsRunFront() => Run(true, false);

    public void SetIsRunSide() => Run(false, true);

    public void SetIsIdle() => Run(false, false);

    public void SetIsWin()
    {
        // Both flags true is a pair that the run and idle commands never produce.
        Run(true, true);
        aniPlayer?.SetBool("isWin", true);
    }

    public void SetIsLose()
    {
        Run(true, true);
        aniPlayer?.SetBool("isLose", true);
    }

    public void SetIsNotLose() => aniPlayer?.SetBool("isLose", false);

    public void SetTriggerJump() => aniPlayer?.SetTrigger("Jump");

    public void SetJUMP() => aniPlayer?.SetTrigger("JUMP");

    public void EnableAni(bool isEnable)
    {
        if (aniPlayer != null) aniPlayer.Enabled = isEnable;
    }

    private void Run(bool front, bool side)
    {
        aniPlayer?.SetBool("isRunFront", front);
        aniPlayer?.SetBool("isRunSide", side);
    }
}
