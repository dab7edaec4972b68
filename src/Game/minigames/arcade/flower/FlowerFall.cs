using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>One petal: a tap plucks it and it tumbles down under gravity with a random spin.</summary>
public sealed class FlowerFall : Behaviour, IMouseDown2D
{
    /// <summary>Below this the petal has left the screen for good and stops being simulated.</summary>
    public const float GoneBelowY = -20f;

    public float angularVelocity = 100f;
    public Rigidbody2D? rb2D;
    public bool isFallen;
    public FlowerPart? flower;

    protected override void Start() => rb2D = GetComponent<Rigidbody2D>();

    public void OnMouseDown()
    {
        if (OrvalenExtensions.IsPointerOverUIObject())
        {
            Log.Error("Error");
            return;
        }
        if (isFallen || FlowerManager.Ins is not { } game) return;
        var press = Camera2DPoint();
        game.TouchAt(press);
        isFallen = true;
        // Falling petals sit further back, so a tap still reaches the petals left on the flower.
        Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y, 1f);
        if (rb2D != null)
        {
            rb2D.BodyType = RigidbodyType2D.Dynamic;
            rb2D.GravityScale = 2f + Random.Shared.NextSingle();
            rb2D.AngularVelocity = (Random.Shared.NextSingle() * 2f - 1f) * angularVelocity;
        }
        game.soundAll?.PlayFxSound(0);
        Vibration.Vibrate(50);
        flower?.CheckWin();
    }

    protected override void Update()
    {
        if (isFallen && Transform.Position.Y < GoneBelowY) GameObject.SetActive(false);
    }

    private static Vector2 Camera2DPoint() =>
        Engine.Drawing.Camera.Main is { } camera ? camera.ScreenToWorldPoint(Input.MousePosition) : Vector2.Zero;
}
