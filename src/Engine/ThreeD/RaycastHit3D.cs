using System.Numerics;

namespace Engine.ThreeD;

/// <summary>Where a ray met a collider: the collider, the point, the surface's outward normal and the distance along the ray.</summary>
public readonly record struct RaycastHit3D(Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance);
