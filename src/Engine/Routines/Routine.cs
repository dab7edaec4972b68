using System.Collections;

namespace Engine.Routines;

internal enum WaitKind
{
    None,
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Custom,
    Operation,
    Child,
}

/// <summary>A running iterator routine; yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour? Owner { get; }
    internal IEnumerator Body { get; }
    internal WaitKind Wait;
    internal double ResumeAt;
    internal long YieldFrame;
    internal CustomYieldInstruction? Custom;
    internal AsyncOperation? Operation;
    internal Routine? Child;

    /// <summary>True once the body ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
