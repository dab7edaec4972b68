using Engine;
using Engine.Rigs;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A skin's animation controller. The stick bridge drives it with triggers ("trigIdle" plays the
/// idle loop, "trigDie" the death once); the platformer chicken with parameters: the bools
/// "isGrounded", "isRunning", "isDead" and the float "idleFactor" (1 = treading water), from which
/// the move follows: dead dies, airborne jumps, running runs, else it idles or swims. Ids are the
/// names' hash codes.
/// </summary>
public sealed class ChickenAnimation : Behaviour
{
    public static readonly int IsGroundedId = StringToHash("isGrounded");
    public static readonly int IsRunningId = StringToHash("isRunning");
    public static readonly int IsDeadId = StringToHash("isDead");
    public static readonly int IdleFactorId = StringToHash("idleFactor");

    public SkeletonAnimation? skeleton;

    // A chicken that was never told otherwise stands on the ground, so a lone "isRunning" runs.
    private bool isGrounded = true;
    private bool isRunning;
    private bool isDead;
    private float idleFactor;

    public string CurrentMove { get; private set; } = ChickenArt.Idle;

    public static int StringToHash(string name) => StringComparer.Ordinal.GetHashCode(name);

    private static readonly (int Id, string Move, bool Loop)[] Moves =
    [
        (StringToHash("trigIdle"), ChickenArt.Idle, true),
        (StringToHash("trigRun"), ChickenArt.Run, true),
        (StringToHash("trigJump"), ChickenArt.Jump, false),
        (StringToHash("trigDie"), ChickenArt.Die, false),
    ];

    public void SetTrigger(int id)
    {
        foreach (var (moveId, move, loop) in Moves)
        {
            if (moveId != id) continue;
            Play(move, loop);
            return;
        }
    }

    /// <summary>Sets "isGrounded", "isRunning" or "isDead"; other ids are ignored.</summary>
    public void SetBool(int id, bool value)
    {
        if (id == IsGroundedId) isGrounded = value;
        else if (id == IsRunningId) isRunning = value;
        else if (id == IsDeadId) isDead = value;
        else return;
        FollowParameters();
    }

    public bool GetBool(int id) =>
        id == IsGroundedId ? isGrounded : id == IsRunningId ? isRunning : id == IsDeadId && isDead;

    /// <summary>Sets "idleFactor"; other ids are ignored.</summary>
    public void SetFloat(int id, float value)
    {
        if (id != IdleFactorId) return;
        idleFactor = value;
        FollowParameters();
    }

    public float GetFloat(int id) => id == IdleFactorId ? idleFactor : 0f;

    private void FollowParameters()
    {
        var move = isDead ? ChickenArt.Die
            : !isGrounded ? ChickenArt.Jump
            : isRunning ? ChickenArt.Run
            : idleFactor >= 0.5f ? ChickenArt.Swim
            : ChickenArt.Idle;
        // Parameters are sent every frame: only a change of move restarts the rig.
        if (move != CurrentMove) Play(move, move is not (ChickenArt.Die or ChickenArt.Jump));
    }

    private void Play(string move, bool loop)
    {
        CurrentMove = move;
        skeleton?.Play(move, loop);
    }
}
