namespace Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays back to the start, then forward again, alternating.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended, so the change adds up.</summary>
    Incremental,
}
