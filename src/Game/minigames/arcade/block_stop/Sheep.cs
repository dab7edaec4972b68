using System.Numerics;
using Engine;
using Engine.Physics2D;

namespace Orvalen.Minecraft;

/// <summary>The rolling character: one push to the right, and a bleat whenever it knocks into a wall.</summary>
public sealed class Sheep : Behaviour, ICollisionEnter2D
{
    public const string WallTag = "Wall";

    public Rigidbody2D? rigi;
    public float force;

    /// <summary>Rolls off with one impulse of <see cref="force"/> to the right.</summary>
    public void Roll()
    {
        if (rigi == null) return;
        rigi.WakeUp();
        rigi.AddForce(new Vector2(force, 0f), ForceMode2D.Impulse);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Tag != WallTag) return;
        SoundManager.Instance?.PlayPushOnce();
    }
}
