/*
 * Runs one cat from frozen to bouncing to struck. LevelPinWoodController sets parentDie,
 * subscribes to ActHitCat and calls StartGame on the first tap, which hands the body to physics.
 * Each collision then either strikes the cat, through ActHitCat and Die, or throws it up again;
 * isDead shuts out later collisions.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;

namespace PinWoodGame;

/// <summary>
/// A cat bouncing beside the column. A pin that comes in at its height strikes it; anything else it
/// lands on throws it up again.
/// </summary>
public sealed class Cat : Behaviour, ICollisionEnter2D
{
    public const string PinTag = "Player";
    public const float StrikeHeight = 0.7f;
    public const int MinImpulse = 1;
    public const int MaxImpulse = 14;
    public const float StruckColourSeconds = 0.2f;

    public Rigidbody2D? rigi;
    public BoxCollider2D? boxCollider;
    public Action? ActHitCat;
    public Transform? parentDie;
    public SpriteRenderer? spriteRenderer;
    public int numSkinNow;

    /// <summary>Set once struck: a struck cat is out of play.</summary>
    public bool isDead;

    private static readonly Color Struck = new(1f, 0f, 0f, 1f);

    public void ChangeSkin(int numSkin)
    {
        numSkinNow = numSkin;
        var live = LevelPinWoodController.Ins?.uIChooseSkinPinWood?.listSpritesLive;
        if (spriteRenderer != null && live != null && numSkin >= 0 && numSkin < live.Length) spriteRenderer.Sprite = live[numSkin];
    }

    public void StartGame()
    {
        if (rigi != null && !isDead) rigi.BodyType = RigidbodyType2D.Dynamic;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isDead) return;
        var other = collision.Collider.GameObject;
        if (other.CompareTag(PinTag))
        {
            var d = Transform.Position.Y - other.Transform.Position.Y;
            Log.Info("va cham player  " + GameObject.Name + " " + d.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The tag goes before the height is tested, so a pin gets one chance to strike;
            // touching it again only bounces the cat.
            other.Tag = "Untagged";
            // With the cat at 2.0, a pin at 1.5 gives d = 0.5 and strikes, while one at 1.0 gives
            // 1.0 and only bounces it. A pin above the cat gives a negative d, which strikes too.
            if (d != 0f && d <= StrikeHeight)
            {
                ActHitCat?.Invoke();
                Die();
                return;
            }
        }
        // Next leaves out its upper bound, so the + 1 lets MaxImpulse itself be drawn.
        rigi?.AddForce(new Vector2(0f, LevelPinWoodController.Random.Next(MinImpulse, MaxImpulse + 1)), ForceMode2D.Impulse);
        Vibration.Vibrate(40);
    }

    public void Die()
    {
        isDead = true;
        // The controller passes the wood here, so a struck cat travels with the column; true keeps
        // its place in the world.
        if (parentDie != null) Transform.SetParent(parentDie, true);
        if (boxCollider != null) boxCollider.Enabled = false;
        if (rigi != null)
        {
            rigi.BodyType = RigidbodyType2D.Kinematic;
            rigi.Velocity = Vector2.Zero;
        }
        if (spriteRenderer == null) return;
        spriteRenderer.TweenColor(Struck, StruckColourSeconds);
        var die = LevelPinWoodController.Ins?.uIChooseSkinPinWood?.listSpritesDie;
        if (die != null && numSkinNow >= 0 && numSkinNow < die.Length) spriteRenderer.Sprite = die[numSkinNow];
    }
}
