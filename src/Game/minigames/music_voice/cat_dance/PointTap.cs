using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.CatRotate;

/// <summary>
/// A note on the lane. It slides towards negative x in the lane's own units at <see cref="Speed"/>,
/// on game time, so it stands still while the dance is frozen. Missed, it greys, sinks and fades,
/// and that animation ends by removing it.
/// </summary>
public sealed class PointTap : Behaviour
{
    /// <summary>Lane units per second: a note made at <see cref="TapTapCat.SpawnX"/> reaches the centre in 2.5 s.</summary>
    public const float Speed = 1.2f;
    public const float FailSeconds = 0.5f;

    public SpriteRenderer? spriteRendererTap;
    public Sprite[] spritePoint = [];
    public Sprite? spriteFail;

    private bool failed;
    private float failTime;

    public bool Failed => failed;

    /// <summary>The lane that made the note takes it back for its next one.</summary>
    public TapTapCat? lane;

    public void Init()
    {
        failed = false;
        failTime = 0f;
        spriteRendererTap ??= GetComponent<SpriteRenderer>();
        if (spriteRendererTap != null && spritePoint.Length > 0) spriteRendererTap.Sprite = spritePoint[Random.Shared.Next(spritePoint.Length)];
        if (spriteRendererTap != null) spriteRendererTap.Alpha = 1f;
    }

    public void ChangeFail()
    {
        failed = true;
        if (spriteRendererTap != null) spriteRendererTap.Sprite = spriteFail;
    }

    public void DestroySelf()
    {
        if (lane != null) lane.Recycle(this);
        else GameObject.Destroy(GameObject);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        if (!failed)
        {
            Transform.LocalPosition = p with { X = p.X - (Speed * dt) };
            return;
        }
        failTime += dt;
        Transform.LocalPosition = p + new Vector3(-Speed * 0.3f * dt, -0.6f * dt, 0f);
        if (spriteRendererTap != null) spriteRendererTap.Alpha = Math.Max(0f, 1f - (failTime / FailSeconds));
        if (failTime >= FailSeconds) DestroySelf();
    }
}
