/*
 * Stateless helpers for parsing integers, averaging block positions and picking a random point in
 * a box.
 */
using System.Numerics;

namespace BlockPuzzle;

/// <summary>Small helpers of the block puzzle.</summary>
public static class Extentions
{
    /// <summary>
    /// Null, malformed or overflowing text yields the default.
    /// </summary>
    public static int TryParseInt(string text, int defaultValue) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : defaultValue;

    public static Vector3 GetCenter(IReadOnlyList<Block> cells)
    {
        var sum = Vector3.Zero;
        foreach (var cell in cells) sum += cell.Transform.Position;
        // An empty list gives the zero vector, not NaN.
        return cells.Count > 0 ? sum / cells.Count : sum;
    }

    /// <summary>
    /// Corners may come in any order; takes three draws, X, Y, Z, from the seeded sequence.
    /// </summary>
    public static Vector3 RandomInBound(Vector3 a, Vector3 b, BlockRandom random) =>
        new(random.Range(Math.Min(a.X, b.X), Math.Max(a.X, b.X)), random.Range(Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y)), random.Range(Math.Min(a.Z, b.Z), Math.Max(a.Z, b.Z)));
}
