using System.Numerics;

/// <summary>A point on a cubic curve by repeated straight-line blends (de Casteljau).</summary>
public static class BezierLerp
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var a = Vector3.Lerp(p0, p1, t);
        var b = Vector3.Lerp(p1, p2, t);
        var c = Vector3.Lerp(p2, p3, t);
        return Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);
    }
}
