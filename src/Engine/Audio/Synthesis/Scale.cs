namespace Engine.Audio.Synthesis;

/// <summary>A scale from a root note: degree 0 is the root, degrees wrap into the next octave (and below for negatives).</summary>
public sealed class Scale
{
    public static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] MajorPentatonicSteps = [0, 2, 4, 7, 9];
    public static readonly int[] MinorPentatonicSteps = [0, 3, 5, 7, 10];

    private readonly int[] steps;

    public Scale(int root, int[] steps)
    {
        if (steps.Length == 0) throw new ArgumentException("A scale needs at least one step", nameof(steps));
        Root = root;
        this.steps = (int[])steps.Clone();
    }

    public static Scale Major(int root) => new(root, MajorSteps);
    public static Scale Minor(int root) => new(root, MinorSteps);
    public static Scale MajorPentatonic(int root) => new(root, MajorPentatonicSteps);
    public static Scale MinorPentatonic(int root) => new(root, MinorPentatonicSteps);

    public int Root { get; }
    public int Length => steps.Length;

    public int Note(int degree)
    {
        var octave = (int)Math.Floor((double)degree / steps.Length);
        var index = degree - octave * steps.Length;
        return Root + octave * 12 + steps[index];
    }

    /// <summary>A chord stacked in thirds on a degree (3 notes = triad, 4 = seventh).</summary>
    public int[] Chord(int degree, int notes = 3)
    {
        var chord = new int[notes];
        for (var i = 0; i < notes; i++) chord[i] = Note(degree + 2 * i);
        return chord;
    }
}
