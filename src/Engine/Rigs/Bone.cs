using System.Numerics;

namespace Engine.Rigs;

/// <summary>A bone's live pose and its matrix in the rig's space (parents are computed first).</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Local to the rig (the object that carries it), valid after the rig's world update.</summary>
    public Matrix3x2 RigMatrix { get; private set; } = Matrix3x2.Identity;

    public Vector2 RigPosition => new(RigMatrix.M31, RigMatrix.M32);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateMatrix()
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY) *
                    Matrix3x2.CreateRotation(Rotation * Mathf.Deg2Rad) *
                    Matrix3x2.CreateTranslation(X, Y);
        RigMatrix = Parent == null ? local : local * Parent.RigMatrix;
    }
}
