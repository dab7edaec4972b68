using Engine;
using Engine.Rigs;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A skin's animation controller: a trigger names the move to play on the skeleton ("trigIdle"
/// plays the idle loop, "trigDie" the death once). Trigger ids are the names' hash codes.
/// </summary>
public sealed class ChickenAnimation : Behaviour
{
    public SkeletonAnimation? skeleton;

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
            CurrentMove = move;
            skeleton?.Play(move, loop);
            return;
        }
    }
}
