/*
 * Names the selectable wave shapes; an unset value is Sine, zero.
 */
namespace Engine.Audio.Synthesis;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Pulse,
}
