using System.Numerics;

namespace Pexund.Minigame.HoriEndless;

/// <summary>One map as its file lists it: every piece a level map holds, in world units.</summary>
public sealed record MapPieces
{
    public string Name { get; init; } = "";
    public Vector2 Spawn { get; init; }
    public Vector2 Goal { get; init; }
    public BlockPiece[] Platforms { get; init; } = [];
    public BlockPiece[] Bridges { get; init; } = [];
    public RaftPiece[] Rafts { get; init; } = [];
    public PatrolPiece[] Crabs { get; init; } = [];
    public PointPiece[] Piranhas { get; init; } = [];
    public PointPiece[] Jellies { get; init; } = [];
    public BuffPiece[] Buffs { get; init; } = [];
    public PointPiece[] Pumpkins { get; init; } = [];
    public PatrolPiece[] Airships { get; init; } = [];

    /// <summary>Pieces that can hurt or carry the chicken: a rough measure of how hard a map is.</summary>
    public int Difficulty => Bridges.Length + (Rafts.Length * 2) + (Crabs.Length * 2) + (Piranhas.Length * 3) + Airships.Length;
}

/// <summary>A box whose top edge is at <see cref="Top"/>, from <see cref="X"/> to X + <see cref="Width"/>.</summary>
public readonly record struct BlockPiece(float X, float Top, float Width);

/// <summary>A raft from <see cref="X"/> carried to <see cref="ToX"/>.</summary>
public readonly record struct RaftPiece(float X, float Top, float Width, float ToX);

/// <summary>Something standing at (X, Y) that goes to <see cref="ToX"/> (a crab's patrol, an airship's port).</summary>
public readonly record struct PatrolPiece(float X, float Y, float ToX);

public readonly record struct PointPiece(float X, float Y);

public readonly record struct BuffPiece(TypeBuff Type, float X, float Y);
