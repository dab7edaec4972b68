using Engine.Audio.Synthesis;

namespace Minigame.Zirto;

/// <summary>
/// The music of a theme as its data file writes it: one tempo, one key and one chord per bar, and
/// each instrument's line over it, so whatever the player combines is in time and in harmony.
/// </summary>
public sealed class ThemeScore
{
    public const int StepsPerBar = 16;
    public const int BeatsPerBar = 4;

    public float bpm = 120f;
    public int bars = 4;
    public int root = 48;
    public bool minor;

    /// <summary>Scale degree of each bar's chord (0 = the key's own chord).</summary>
    public int[] chords = [0];

    public List<InstrumentLine> instruments = new();

    public Scale Scale => minor ? Scale.Minor(root) : Scale.Major(root);

    public int LoopSamples => PatternSequencer.LoopLength(bpm, bars, BeatsPerBar);

    public float StepSeconds => 60f / bpm / (StepsPerBar / BeatsPerBar);

    public int TotalSteps => bars * StepsPerBar;

    public int ChordAt(int step) => chords.Length == 0 ? 0 : chords[step / StepsPerBar % chords.Length];

    /// <summary>
    /// The note a line's digit plays on a step: 0, 1, 2 are the chord's root, third and fifth, 3 to 5
    /// the same an octave up, and so on; every digit is a chord tone, so no line can clash.
    /// </summary>
    public int NoteFor(int step, int digit, int octave)
    {
        var chord = ChordAt(step);
        var tone = digit % 3;
        var up = digit / 3;
        return Scale.Note(chord + 2 * tone) + 12 * (up + octave);
    }

    /// <summary>One instrument of a theme and the line it plays.</summary>
    public sealed class InstrumentLine
    {
        public MusicBoxEntity.InstrumentType type;

        /// <summary>
        /// One character a sixteenth: for drums 'x' a hit and 'o' a soft one; for pitched ones a digit
        /// (a chord tone), '-' holding the note before; '.' rests. A line shorter than the loop repeats.
        /// </summary>
        public string line = "";

        public int octave;
        public float gain = 1f;
        public float pan;

        public bool IsPitched => Pitched(type);

        public static bool Pitched(MusicBoxEntity.InstrumentType type) => type is MusicBoxEntity.InstrumentType.ELECBASS
            or MusicBoxEntity.InstrumentType.TRUMPET or MusicBoxEntity.InstrumentType.MELODY or MusicBoxEntity.InstrumentType.SCIFI
            or MusicBoxEntity.InstrumentType.BOINK or MusicBoxEntity.InstrumentType.BOT or MusicBoxEntity.InstrumentType.GLASS
            or MusicBoxEntity.InstrumentType.LASER or MusicBoxEntity.InstrumentType.PULSE;

        public static bool IsLead(MusicBoxEntity.InstrumentType type) =>
            type is MusicBoxEntity.InstrumentType.TRUMPET or MusicBoxEntity.InstrumentType.MELODY;

        /// <summary>The steps on which a sound starts, with its gain and length in steps.</summary>
        public IEnumerable<(int Step, float Gain, int Length, int Digit)> Hits(int totalSteps)
        {
            var cells = line.Replace(" ", "").Replace("|", "");
            if (cells.Length == 0) yield break;
            for (var s = 0; s < totalSteps; s++)
            {
                var c = cells[s % cells.Length];
                if (c is '.' or '-') continue;
                var length = 1;
                while (length < totalSteps && cells[(s + length) % cells.Length] == '-') length++;
                if (c is 'x' or 'X') yield return (s, 1f, length, 0);
                else if (c is 'o' or 'O') yield return (s, 0.55f, length, 0);
                else if (char.IsAsciiDigit(c)) yield return (s, 1f, length, c - '0');
            }
        }
    }
}
