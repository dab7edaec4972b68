using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.StrikingTiger;

/// <summary>
/// The camera rig. While the animal is above <see cref="offsetY"/> of the screen's height, each
/// frame asks for a linear move <see cref="offsetMove"/> higher over <see cref="timeMove"/>; the
/// overlapping moves climb steadily at offsetMove / timeMove and, once the animal is back below
/// the line, settle at the last move's end. The rig takes the camera's position every frame, so
/// what hangs under it (the kill line, the sky) travels with the view.
/// </summary>
public sealed class CameraController : Behaviour
{
    public Transform? player;
    public float offsetY = 0.5f;
    public float offsetMove = 2f;
    public float timeMove = 0.5f;
    public Camera? mainCamera;

    /// <summary>Where the latest move ends (the camera's height when none has started).</summary>
    public float targetY;
    private bool moving;

    public float ClimbSpeed => offsetMove / timeMove;

    protected override void LateUpdate()
    {
        var camera = mainCamera;
        if (camera == null) return;
        var at = camera.Transform.Position;
        if (player != null && player.GameObject.ActiveInHierarchy)
        {
            var screenY = camera.WorldToScreenPoint(new Vector2(player.Position.X, player.Position.Y)).Y;
            if (screenY > offsetY * Screen.Height)
            {
                targetY = at.Y + offsetMove;
                moving = true;
            }
        }
        if (moving)
        {
            var y = Math.Min(targetY, at.Y + (ClimbSpeed * Time.DeltaTime));
            if (y >= targetY) moving = false;
            at = new Vector3(at.X, y, at.Z);
            camera.Transform.Position = at;
        }
        Transform.Position = new Vector3(at.X, at.Y, 0f);
    }

    /// <summary>Every move stops (leaving the scene).</summary>
    public void StopMoves()
    {
        moving = false;
        if (mainCamera != null) targetY = mainCamera.Transform.Position.Y;
    }
}
