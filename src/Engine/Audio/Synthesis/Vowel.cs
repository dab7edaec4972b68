/*
 * Names the vowels that Cry passes to FormantVoice.Sing as start and end.
 */
namespace Engine.Audio.Synthesis;

public enum Vowel
{
    A,
    E,
    I,
    O,
    U,
}
