namespace Smoke.Tests;

/// <summary>The tests that start a program under a virtual display.</summary>
[CollectionDefinition(WindowTests.Collection)]
public sealed class XvfbRunCollection;
