/*
 * Runs the other half, in its own class so that xUnit can overlap it with SideBySideFirstTests.
 */
using Game.Tests.Harness;

namespace Game.Tests.framework.core;

public sealed class SideBySideSecondTests
{
    [Fact]
    public Task AGameBootedBesideAnotherSeesOnlyItsOwnState() => SideBySide.PlaySecond();
}
