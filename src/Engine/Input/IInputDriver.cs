using System.Numerics;

namespace Engine;

/// <summary>
/// The raw controls a player has: one pointer, the keys and the microphone's loudness. Auto-players
/// and the random-input soak play through it, so the game sees nothing a person could not do.
/// The headless host implements it for tests and headless runs, <see cref="DrivenInputSource"/> in a window.
/// </summary>
public interface IInputDriver
{
    /// <summary>Where the pointer is for the coming frame (screen points) and whether it is pressed.</summary>
    void SetPointer(Vector2 screen, bool down);

    void SetKey(Key key, bool down);

    /// <summary>A steady voice at this loudness (0..1; 0 is silence).</summary>
    void SetLoudness(float loudness);
}
