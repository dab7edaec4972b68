/*
 * Plays both games within one test, so their overlap does not depend on xUnit's scheduling.
 */
using Game.Tests.Harness;

namespace Game.Tests.framework.core;

public sealed class SideBySideTests
{
    [Fact]
    public Task TwoGamesBootedSideBySideEachSeeOnlyTheirOwnState() => SideBySide.PlayBoth();
}
