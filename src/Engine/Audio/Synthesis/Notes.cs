/*
 * Converts between note numbers, equal-tempered frequencies and names, without state; twelve notes
 * up doubles the frequency.
 */
namespace Engine.Audio.Synthesis;

/// <summary>Note numbers (MIDI: 60 = middle C, 69 = A 440 Hz), names and frequencies.</summary>
public static class Notes
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static float Frequency(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Frequency(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adding 12 before the second remainder keeps the index within 0 to 11 for negative notes.
    /// Note 69 gives index 9 and octave 5 - 1, "A4".
    /// </summary>
    public static string Name(int note) => Names[((note % 12) + 12) % 12] + ((note / 12) - 1);

    /// <summary>Parses "C4", "F#3", "Bb2" (octave 4 holds middle C).</summary>
    public static int Parse(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var letter = char.ToUpperInvariant(name[0]);
        int semis = letter switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"Not a note name: '{name}'"),
        };
        var i = 1;
        // Accidentals may be stacked, each moving one semitone. "Bb2" gives 11 - 1 = 10, then 3 *
        // 12 + 10 = 46.
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semis += name[i] == '#' ? 1 : -1;
            i++;
        }
        // The octave is required: "C" alone throws.
        if (i >= name.Length || !int.TryParse(name.AsSpan(i), out var octave)) throw new FormatException($"Not a note name: '{name}'");
        return (octave + 1) * 12 + semis;
    }
}
