namespace Engine.Tests.Audio;

/// <summary>
/// Tests that open SoundFlow devices take turns: the program has one audio engine at a time, and
/// two engines side by side share miniaudio's native state.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SoundFlowCollection
{
    public const string Name = "SoundFlow devices";
}
