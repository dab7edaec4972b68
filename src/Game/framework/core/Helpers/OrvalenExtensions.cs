/*
 * Shared helpers draw random points and list items, test for UI under the pointer, and convert
 * between angles, ground-plane (XZ) directions and 2D vectors. Vector helpers return new values,
 * while the remove and shuffle helpers change the caller's list in place. List overloads without a
 * Random pass on Random.Shared; a seeded one makes draws repeatable.
 */
using System.Numerics;
using Engine;

/// <summary>List, vector and random helpers the mini-games share.</summary>
public static class OrvalenExtensions
{
    public static Vector2 RandomPoint(this Rect bounds) =>
        new(bounds.X + (Random.Shared.NextSingle() * bounds.Width), bounds.Y + (Random.Shared.NextSingle() * bounds.Height));

    /// <summary>True when the mouse pointer, or the first touch, is over a UI element.</summary>
    public static bool IsPointerOverUIObject()
    {
        if (Input.IsPointerOverUI()) return true;
        // The count is tested first, so touch 0 is requested only when one exists.
        return Input.TouchCount > 0 && Input.IsPointerOverUI(Input.GetTouch(0).Position);
    }

    /// <summary>
    /// Takes degrees: 0 points along +X and 90 along +Z.
    /// </summary>
    public static Vector3 GetVectorFromAngle(float angle)
    {
        var a = angle * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    public static float GetAngleFromVector(Vector3 vector)
    {
        var n = vector.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(vector);
        var deg = MathF.Atan2(n.Z, n.X) * 180f / MathF.PI;
        // Atan2 gives negative angles for negative Z, so (0, 0, -1) becomes 270 rather than -90; a
        // near-zero vector yields 0.
        return deg < 0 ? deg + 360f : deg;
    }

    public static Vector3 Set(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    public static Vector2 Set(this Vector2 v, float? x = null, float? y = null) => new(x ?? v.X, y ?? v.Y);

    public static Vector3 Move(this Vector3 v, Vector3 direction) => v + direction;

    public static Vector2 ToVectorXZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 ToVectorXZ(this Vector2 v) => new(v.X, 0f, v.Y);

    /// <summary>
    /// Expects unit quaternions. Abs is needed because q and -q are the same rotation; 10 degrees
    /// apart scores about 0.004.
    /// </summary>
    public static bool Approximately(this Quaternion a, Quaternion b, float acceptableRange) =>
        1f - MathF.Abs(Quaternion.Dot(a, b)) < acceptableRange;

    public static T GetRandom<T>(this IList<T> list) => list[Random.Shared.Next(list.Count)];

    public static T GetRandomAndRemove<T>(this IList<T> list, bool retainOrder) => list.GetRandomAndRemove(retainOrder, Random.Shared);

    public static T GetRandomAndRemove<T>(this IList<T> list, bool retainOrder, Random random)
    {
        // An empty list draws index 0, and the read below then throws.
        var i = random.Next(list.Count);
        var item = list[i];
        if (retainOrder)
        {
            list.RemoveAt(i);
        }
        else
        {
            // The last item fills the gap, avoiding a shift: removing B from A, B, C, D leaves A,
            // D, C.
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
        return item;
    }

    /// <summary>Swaps each position with a uniformly drawn one (any index, not only the later ones).</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(Random.Shared);

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
