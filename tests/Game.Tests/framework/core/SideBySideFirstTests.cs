/*
 * Runs one half of the pair; xUnit can overlap it with SideBySideSecondTests, since separate
 * classes run in parallel by default.
 */
using Game.Tests.Harness;

namespace Game.Tests.framework.core;

public sealed class SideBySideFirstTests
{
    [Fact]
    public Task AGameBootedBesideAnotherSeesOnlyItsOwnState() => SideBySide.PlayFirst();
}
