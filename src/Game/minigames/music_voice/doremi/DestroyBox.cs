using Engine;
using Engine.ThreeD;

/// <summary>Clears an obstacle it touches: the obstacle's parent object goes.</summary>
public sealed class DestroyBox : Behaviour, ITriggerEnter3D
{
    public void OnTriggerEnter3D(Collider3D other)
    {
        if (other.GameObject.Tag == "BoxCheckItem" && other.Transform.Parent is { } parent) GameObject.Destroy(parent.GameObject);
    }
}
