using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>Aether brings its own vector type; these keep the conversions in one place.</summary>
internal static class AetherConvert
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
