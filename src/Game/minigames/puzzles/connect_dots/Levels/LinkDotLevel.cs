using System.Numerics;

namespace Orvalen;

/// <summary>One dot of a level: its kind and its place.</summary>
public readonly record struct LevelDot(TypeDot Kind, Vector2 At);

/// <summary>An obstacle of a level: a box by its centre and size.</summary>
public readonly record struct LevelObstacle(Vector2 At, Vector2 Size);

/// <summary>A way from one dot of a kind to the other that keeps clear of everything else.</summary>
public sealed record LevelPath(TypeDot Kind, Vector2[] Points);

/// <summary>A level as its file gives it: the dots (two of each kind), the obstacles, and a reference path per pair.</summary>
public sealed record LinkDotLevel(string Name, LevelDot[] Dots, LevelObstacle[] Obstacles, LevelPath[] Paths);
