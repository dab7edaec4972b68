/*
 * Puts the chicken beside crabs, water and pumpkins and checks what each contact does with and
 * without a buff. Tests place it directly at a hazard and step the physics until the contact is
 * felt, rather than walking there. Buffs are bought by tapping their buttons, and a button that
 * has vanished or come back tells whether its buff is in use.
 */
using System.Numerics;
using Engine;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>Crabs, water and the buffs that help against them.</summary>
public sealed class HazardTests
{
    // The crab beach: a crab walks from 15 to 18.5 on the second platform.
    private static ScreamChickenRun CrabBeach() => ScreamChickenRun.AtTapLevel(1);

    /// <summary>
    /// The button disappears once the boost has been taken, so waiting for that keeps the hazard
    /// from being met too early.
    /// </summary>
    private static void Boost(ScreamChickenRun run, string button)
    {
        run.Tap(button);
        run.Host.RunUntil(() => GameObject.Find(button) == null, 300);
    }

    [Fact]
    public void ABitePopsTheBubbleAndBouncesAndTheNextBiteKills()
    {
        using var run = CrabBeach();
        Boost(run, "BtnBubble");
        var crab = run.Manager.LevelMap!.arrEnemies[0];
        // IsVulnerable reads true while the bubble is on and false once it has popped, so the
        // assertions here follow that sense.
        Assert.True(run.Chicken.IsVulnerable);
        run.Place(crab.entity!.Position.X, 0f);
        run.Host.Step(2);
        Assert.False(run.Chicken.IsVulnerable);
        Assert.True(run.Movement.rb!.Velocity.Y > 3f, "the popped bubble did not bounce the chicken");
        Assert.NotNull(GameObject.Find("BtnBubble"));
        Assert.False(run.Chicken.IsDead);
        // Away before it lands, or it would come down on the crab and stomp it.
        run.Place(3f, 0f);
        run.Settle();
        // Now on the ground and without a bubble, the chicken meets the crab from the side, which
        // is a bite and not a stomp.
        run.Place(crab.entity.Position.X, 0f);
        run.Host.RunUntil(() => run.Chicken.IsDead, 10);
        Assert.True(run.Manager.uiRevive!.IsShow);
        Assert.False(crab.isDead);
    }

    [Fact]
    public void AStompedCrabDiesBouncesTheChickenAndBitesNoMore()
    {
        using var run = CrabBeach();
        var crab = run.Manager.LevelMap!.arrEnemies[0];
        // From a height of 1.2 the chicken falls onto the crab, and coming down from above is what
        // makes the contact a stomp.
        run.Place(crab.entity!.Position.X, 1.2f);
        run.Host.RunUntil(() => crab.isDead, 60);
        Assert.False(crab.collider2D!.Enabled);
        run.Host.Step();
        Assert.True(run.Movement.rb!.Velocity.Y > 3f);
        // The dead crab's collider is off, so a full second in the same spot must do no harm.
        run.Place(crab.entity.Position.X, 0f);
        run.Host.Advance(1f);
        Assert.False(run.Chicken.IsDead);
    }

    [Fact]
    public void WithTheBuoyTheWaterCarriesTheChickenAndSparesTheBubble()
    {
        using var run = CrabBeach();
        Boost(run, "BtnBubble");
        Boost(run, "BtnLifeboay");
        // At x 9 there is water between the platforms, and the chicken drops into it from just
        // above.
        run.Place(9f, 0.5f);
        run.Host.Advance(1.5f);
        Assert.False(run.Chicken.IsDead);
        Assert.True(run.Chicken.IsVulnerable, "the water popped the bubble under the buoy");
        Assert.True(run.Chicken.Transform.Position.Y > ScreamChickenScene.WaterSurface - 1f, "the chicken sank");
        Assert.False(run.Manager.uiRevive!.IsShow);
    }

    [Fact]
    public void TouchingTheWaterPopsABubbleWithoutABuoy()
    {
        using var run = CrabBeach();
        Boost(run, "BtnBubble");
        // This starts the chicken lower than the buoy test does, so it meets the water with the
        // bubble alone to protect it.
        run.Place(9f, -0.6f);
        run.Host.RunUntil(() => !run.Chicken.IsVulnerable, 60);
        Assert.NotNull(GameObject.Find("BtnBubble"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void APumpkinCountsOnceInAHalloweenRunAndIsHiddenInAnyOther(int specialFlag, bool halloween)
    {
        // A flag of 0 makes a Halloween run and 1 any other.
        using var run = ScreamChickenRun.AtTapLevel(0, p => p.SetInt(ThemeController.SpecialKey, specialFlag));
        var pumpkin = run.Manager.LevelMap!.arrItemsBuffs.OfType<Pumpkin>().First();
        Assert.Equal(halloween, pumpkin.GameObject.ActiveSelf);
        run.Place(pumpkin.Transform.Position.X, 0f);
        run.Host.Advance(0.5f);
        // The second visit to the same spot must add nothing, so the amount stays at 1 in a
        // Halloween run and at 0 otherwise.
        run.Place(pumpkin.Transform.Position.X, 0f);
        run.Host.Advance(0.5f);
        Assert.Equal(halloween ? 1 : 0, ScreamChickenDataManager.GetSpecialItemAmount(pumpkin.typeSpecialItem));
    }
}
