using System.Numerics;
using Engine;
using Engine.ThreeD;

/// <summary>The moving track: it slides the notes towards the ball until the finish is reached.</summary>
public sealed class MapMove : Behaviour
{
    public SquereMovement? movement;

    public Transform3D Pose => GetComponent<Transform3D>()!;

    public void UpdateInGame()
    {
        if (movement is { isDoneGame: false }) Pose.Translate(new Vector3(0f, 0f, -6f * Time.DeltaTime));
    }
}
