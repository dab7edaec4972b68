using System.Collections;
using Engine;
using Engine.Drawing;

namespace Orvalen.CatvsZombie;

/// <summary>
/// The cat-vs-zombie game: every tap makes the cat spit a candy at the zombie walking towards it.
/// Twenty-six candies fell the zombie and win; a zombie that reaches the cat kills it and loses.
/// There is no countdown: the zombie's walk is the clock.
/// </summary>
public sealed class CatvsZombieManager : MiniGameController
{
    public const float CameraSize = 6.35f;
    public const float OpenMouthSeconds = 0.5f;

    public GameObject? objCatOpen;
    public SceneTween? DoCatDie;
    public FxBullet? fxBullet;
    public SpriteRenderer? spriteCat;

    private int openShots;

    protected override void Start()
    {
        MiniGameCamera.SetSize(CameraSize);
        isChallenge = MiniGameSteps.IsChallenge();
        MiniGameSteps.HideCountdown(missionTime);
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy() => MiniGameCamera.RestoreLobbySize();

    protected override void Update()
    {
        if (isStopGame || fxBullet == null) return;
        if (!Input.GetMouseButtonDown(0) || OrvalenExtensions.IsPointerOverUIObject()) return;
        var candy = GameObject.Instantiate(fxBullet.GameObject, Transform);
        candy.Name = fxBullet.GameObject.Name;
        candy.Transform.Position = fxBullet.Transform.Position;
        candy.SetActive(true);
        objCatOpen?.SetActive(true);
        openShots++;
        StartCoroutine(DelayCloseCat());
    }

    public IEnumerator DelayCloseCat()
    {
        yield return Yielders.Get(OpenMouthSeconds);
        openShots--;
        if (openShots <= 0) objCatOpen?.SetActive(false);
    }

    /// <summary>The cat's death animation has ended: the play mode's lose screen.</summary>
    public void LoseGame()
    {
        if (isChallenge) uIGameLose?.Show(true);
        else uILoseNormal?.Show(true);
    }
}
