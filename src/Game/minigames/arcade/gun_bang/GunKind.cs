using System.Numerics;

namespace Orvalen;

/// <summary>One gun of the strip: how it looks, how it fires (a pistol fires per tap) and its magazine.</summary>
public sealed record GunKind(string Name, bool IsPistol, int Magazine, float FirePeriod, float Kick, Vector3 MagazineAt, Vector3 MuzzleAt, Vector3 EjectAt);
