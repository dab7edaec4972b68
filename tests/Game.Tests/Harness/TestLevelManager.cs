using Orvalen;

namespace Game.Tests.Harness;

/// <summary>A level controller for test level scenes: it registers like every real one and counts its starts.</summary>
public sealed class TestLevelManager : LevelManager
{
    public LEVEL_NAME Level;
    public int StartLevelCalls;

    public override void StartLevel() => StartLevelCalls++;
}
