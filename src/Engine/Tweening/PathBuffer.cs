using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A path tween's way points and running lengths. Pooled on their own (not on every tween), so
/// warming up takes as many buffers as paths run at once, not one per pooled tween.
/// </summary>
internal sealed class PathBuffer
{
    public Vector3[] Points = [];
    public float[] Lengths = [];
    public int Count;

    public void Prepare(int count)
    {
        if (Points.Length < count)
        {
            Points = new Vector3[count];
            Lengths = new float[count];
        }
        Count = count;
    }

    public ReadOnlySpan<Vector3> PointSpan => Points.AsSpan(0, Count);
    public ReadOnlySpan<float> LengthSpan => Lengths.AsSpan(0, Count);
}
