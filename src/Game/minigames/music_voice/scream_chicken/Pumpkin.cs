/*
 * Counts a themed collectable for the player and replaces its picture with an effect and, at
 * Halloween, with tumbling pieces. Initialize shows it only when the run's special theme matches
 * typeTheme, and EnterTrigger then reacts once, to the player's own collider. Index 0 of both
 * arrays is treated apart from the pieces, whose loops start at 1, so the order of the arrays
 * matters.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// A special theme's collectable (a pumpkin at Halloween): counted for the mini shop and broken
/// apart when the chicken takes it; hidden in runs of any other theme.
/// </summary>
public sealed class Pumpkin : ItemCollectable
{
    public TypeTheme typeTheme = TypeTheme.HALLOWEEN;
    public TypeSpecialItem typeSpecialItem;
    public GameObject? visual;
    public GameObject? fxAcquired;
    public Collider2D[] arrCollider2D = [];
    public Rigidbody2D[] arrRb = [];
    public bool isBroken;

    protected override void Start()
    {
        base.Start();
        isBroken = false;
        if (typeTheme != TypeTheme.HALLOWEEN) return;
        // As triggers on Kinematic bodies the pieces neither block nor fall until BreakApart makes
        // them solid and Dynamic.
        foreach (var collider in arrCollider2D) collider.IsTrigger = true;
        foreach (var rb in arrRb) rb.BodyType = RigidbodyType2D.Kinematic;
    }

    public override void Initialize(PlatformLevelManager manager)
    {
        base.Initialize(manager);
        // The broken pieces tumble on the ground, not under the chicken's feet.
        if (playerCollider != null)
            for (var i = 1; i < arrCollider2D.Length; i++) Physics2D.IgnoreCollision(arrCollider2D[i], playerCollider);
        var theme = manager.ThemeController;
        GameObject.SetActive(theme != null && theme.IsSpecial && theme.specialTheme == typeTheme);
    }

    public override void EnterTrigger(Collider2D other)
    {
        // isBroken lets the count go up once per pumpkin, however often the chicken touches it.
        if (other != playerCollider || isBroken || levelManager == null) return;
        ScreamChickenDataManager.IncreaseSpecialItemAmount(typeSpecialItem);
        levelManager.SoundController?.PlaySound(ScreamChickenSound.PUMPKIN_BREAK);
        isBroken = true;
        visual?.SetActive(false);
        if (fxAcquired != null)
        {
            var at = visual?.Transform.Position ?? Transform.Position;
            SimplePool.Spawn(fxAcquired, true, at, 0f).Transform.SetParent(Transform, true);
        }
        if (typeTheme == TypeTheme.HALLOWEEN) BreakApart();
    }

    private void BreakApart()
    {
        if (arrRb.Length > 0) arrRb[0].GameObject.SetActive(false);
        for (var i = 1; i < arrCollider2D.Length; i++) arrCollider2D[i].IsTrigger = false;
        for (var i = 1; i < arrRb.Length; i++)
        {
            var rb = arrRb[i];
            rb.BodyType = RigidbodyType2D.Dynamic;
            var away = rb.Transform.Position - Transform.Position;
            // A piece exactly at the centre has no direction to normalise, so it goes straight up.
            // The others get an impulse of 10 away from the centre: an offset of (3, 4, 0) gives
            // (6, 8).
            var push = away.LengthSquared() > 0f ? Vector3.Normalize(away) * 10f : Vector3.UnitY * 10f;
            rb.AddForce(new Vector2(push.X, push.Y), ForceMode2D.Impulse);
            rb.AddTorque(10f, ForceMode2D.Impulse);
        }
    }

    public override void ExitTrigger(Collider2D other)
    {
    }
}
