using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A tween of one value (a float, vector or colour behind a getter and a setter), moved in a
/// straight line or along a jump, punch, shake or path. Without an accessor it only keeps time,
/// which is what a delayed call is.
/// </summary>
internal sealed class PropertyTweenCore : TweenCore
{
    internal ValueAccess? Access;
    internal object? Getter;
    internal object? Setter;

    /// <summary>The object the static getter and setter are handed (kept apart from the kill target).</summary>
    internal object? Subject;

    internal Vector4 StartValue;
    internal Vector4 EndValue;
    internal Vector4 Change;
    internal bool Relative;
    internal int LastInt;

    internal ValueShape Shape;
    internal Vector4 ShapeVector;
    internal float ShapeAmount;
    internal float Vibrato;
    internal int JumpCount;
    internal int Seed;
    internal Vector3[]? PathPoints;
    internal PathType PathType;

    /// <summary>A delayed call's action, kept apart so a chained OnComplete does not replace it.</summary>
    internal Action? DelayedAction;

    private PathBuffer? path;

    internal override void Reset()
    {
        base.Reset();
        Access = null;
        Getter = Setter = Subject = null;
        StartValue = EndValue = Change = ShapeVector = default;
        Relative = false;
        LastInt = 0;
        Shape = ValueShape.Lerp;
        ShapeAmount = Vibrato = 0f;
        JumpCount = Seed = 0;
        PathPoints = null;
        PathType = PathType.Linear;
        DelayedAction = null;
        if (path != null)
        {
            System.ReturnPath(path);
            path = null;
        }
    }

    protected override void Startup()
    {
        if (Access == null) return;
        try { StartValue = Access.Get(this); }
        catch (Exception ex)
        {
            System.Report(ex, this, "getter");
            Kill();
            return;
        }
        switch (Shape)
        {
            case ValueShape.Punch:
            case ValueShape.Shake:
                EndValue = StartValue;
                break;
            case ValueShape.Path:
                BuildPath();
                break;
            default:
                if (Relative) EndValue += StartValue;
                break;
        }
        Change = EndValue - StartValue;
    }

    private void BuildPath()
    {
        var points = PathPoints ?? [];
        path = System.RentPath();
        path.Prepare(points.Length + 1);
        var start = new Vector3(StartValue.X, StartValue.Y, StartValue.Z);
        path.Points[0] = start;
        for (var i = 0; i < points.Length; i++) path.Points[i + 1] = Relative ? start + points[i] : points[i];
        PathMath.Measure(path.PointSpan, path.Lengths.AsSpan(0, path.Count));
        EndValue = new Vector4(path.Points[path.Count - 1], 0f);
    }

    protected override void Completing() => Fire(DelayedAction, "delayed call");

    protected override void Render(int loop, double from, double to)
    {
        if (Access == null || !Alive) return;
        var p = LoopDuration <= 0f ? 1f : (float)(to / LoopDuration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        var v = Evaluate(EaseProgress(p));
        if (LoopType == LoopType.Incremental && loop > 0) v += Change * loop;
        try { Access.Set(this, v); }
        catch (Exception ex)
        {
            System.Report(ex, this, "setter");
            Kill();
        }
    }

    private Vector4 Evaluate(float e)
    {
        switch (Shape)
        {
            case ValueShape.Jump when e == 1f:
                return EndValue;
            case ValueShape.Jump:
            {
                var v = StartValue + (Change * e);
                v.Y += ShapeMath.JumpHeight(e, ShapeAmount, JumpCount);
                return v;
            }
            case ValueShape.Punch:
                return StartValue + (ShapeVector * ShapeMath.PunchWave(e, Swings, ShapeAmount));
            case ValueShape.Shake:
            {
                var off = ShapeMath.ShakeOffset(e, Swings, ShapeAmount, Seed);
                return StartValue + new Vector4(off.X * ShapeVector.X, off.Y * ShapeVector.Y, 0f, 0f);
            }
            case ValueShape.Path:
                return new Vector4(PathMath.Evaluate(path!.PointSpan, path.LengthSpan, PathType, e), 0f);
            default:
                // Start + change can miss the end by a rounding error; the end must be exact.
                return e == 1f ? EndValue : StartValue + (Change * e);
        }
    }

    /// <summary>Vibrato is per second, so a longer punch or shake swings more times.</summary>
    private int Swings => Math.Max(1, (int)MathF.Round(Vibrato * LoopDuration));
}
