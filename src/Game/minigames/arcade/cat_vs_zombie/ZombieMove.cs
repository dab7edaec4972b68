using System.Collections;
using Engine;
using Engine.Physics2D;
using Engine.Rigs;
using Engine.UI;

namespace Orvalen.CatvsZombie;

/// <summary>
/// The zombie: it walks at the cat, loses 0.4 of its 10 health to every candy and falls when the
/// health goes below zero. Reaching the cat first kills the cat.
/// </summary>
public sealed class ZombieMove : Behaviour, ITriggerEnter2D
{
    public const string CandyTag = "SugarCandy";
    public const float FullHealth = 10f;
    public const float CandyDamage = 0.4f;

    public Image? imgHeartZombie;
    public float numHeart = FullHealth;
    public CatvsZombieManager? manager;
    public SceneTween? DoZombieMove;
    public SceneTween? DoZombieDie;
    public SkeletonAnimation? spineZombie;

    protected override void Update()
    {
        if (imgHeartZombie == null) return;
        // The bar slides to the health left, a full bar taking at least a second to empty.
        var target = numHeart / FullHealth;
        var fill = imgHeartZombie.FillAmount;
        var step = Time.DeltaTime;
        if (fill > target) imgHeartZombie.FillAmount = Math.Max(target, fill - step);
        else if (fill < target) imgHeartZombie.FillAmount = Math.Min(target, fill + step);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(CandyTag)) return;
        var candy = other.GetComponent<FxBullet>();
        if (candy == null || candy.isStop) return;
        numHeart -= CandyDamage;
        if (numHeart < 0f && manager is { isGameDone: false }) Die();
        if (candy.psEnd != null)
        {
            var at = candy.Transform.Position;
            PuffEffect.At(candy.psEnd, new System.Numerics.Vector2(at.X, at.Y), Transform, 40);
        }
        manager?.soundAll?.PlayFxSound(0);
        candy.Stop();
        Vibration.Vibrate(50);
    }

    private void Die()
    {
        manager!.isStopGame = true;
        manager.isGameDone = true;
        DoZombieMove?.DOPause();
        DoZombieDie?.DOPlay();
        if (spineZombie != null) spineZombie.TimeScale = 0f;
        imgHeartZombie?.Transform.Parent?.GameObject.SetActive(false);
        MiniGameSteps.ShowWinCue();
        StartCoroutine(DelayWinGame());
    }

    public IEnumerator DelayWinGame()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        manager?.uIGameWin?.Show(true, true);
    }

    /// <summary>The zombie has reached the cat (the end of its walk).</summary>
    public void LoseGame()
    {
        if (manager == null || manager.isGameDone) return;
        if (manager.spriteCat != null) manager.spriteCat.Color = new Color(1f, 0f, 0f, 1f);
        manager.soundAll?.PlayFxSound(1);
        manager.isStopGame = true;
        manager.isGameDone = true;
        manager.DoCatDie?.DOPlay();
        if (spineZombie != null) spineZombie.TimeScale = 0f;
    }
}
