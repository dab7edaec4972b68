using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.Geometry;
using Engine.Physics2D;
using Engine.Text;
using Engine.Tweening;

namespace Orvalen;

/// <summary>
/// Cut in half, one controller for two scenes. Items: drag the knife sideways and release; the cut
/// wins when the left piece holds 48 to 52 per cent. Meat: drag the knife up or down; the lower
/// piece drops onto the scale and wins when its whole kilograms match the target. One cut a play.
/// </summary>
public sealed class Cut50Manager : MiniGameController
{
    public const string LevelKey = "currentLevelCut50";
    public const string IndexKey = "index_cut_50";
    public const string TutKey = "TutCutMeat";
    public const string MeatTargetKey = "ChangeCutMeat";
    public const float LoseDelaySeconds = 0.5f;
    public const float ScalePlateY = -6.9f;
    public const int PercentMin = 48;
    public const int PercentMax = 52;

    private static readonly RuntimeLocal<Cut50Manager> ins = new();

    public static Cut50Manager? Ins => ins.Value;

    public MoveUpDown? moveUpDown;
    public MoveLeftRight? moveLeftRight;
    public bool isCutMeat;
    public TextRenderer? txt1;
    public TextRenderer? txt2;
    public GameObject? objAll1;
    public GameObject? objAll2;
    public GameObject? objDash;
    public bool isCutDone;
    public UIChooseItem? UIChooseItem;
    public GameObject? objCut;
    public Cut50Item[] objCutOrigins = Cut50Art.Items;
    public int numTarget;
    public TextRenderer? txtTarget;
    public Animator? aniButcher;
    public Transform? pointKnife;
    public Transform? knifeMove;
    public Cut50Slicer? slicer;
    public VariantChoice? variants;

    /// <summary>Where the thing to cut lies (its outline is drawn round this point).</summary>
    public Vector2 cutAt;

    /// <summary>The meat's whole weight in kilograms, so a piece's share of its area is its weight.</summary>
    public float meatMass = 7f;

    /// <summary>The item's leaves or crust, kept on the piece they grow from.</summary>
    public Transform? tuft;

    private Cut50Item? itemNow;

    protected override string? TutorialKey => TutKey;

    protected override void Awake()
    {
        ins.Value = this;
    }

    protected override void Start()
    {
        variants = new VariantChoice(LevelKey, IndexKey, objCutOrigins.Length);
        StartByPlayMode(LoseTime);
        if (isCutMeat)
        {
            MiniGameSteps.HideStrip(UIChooseItem);
            ChooseMeatTarget();
        }
        else if (isChallenge)
        {
            MiniGameSteps.HideStrip(UIChooseItem);
            ChangeItem(variants.ChooseChallenge());
        }
        else if (UIChooseItem != null)
        {
            UIChooseItem.Init(ChangeItemChoose);
            ChangeItem(variants.ChooseNormal(UIChooseItem));
        }
        else
        {
            ChangeItem(0);
        }
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    /// <summary>A target kept from an unwon play, or a new one from 1 to 5 kilograms.</summary>
    private void ChooseMeatTarget()
    {
        var prefs = Runtime.Current.Prefs;
        var saved = prefs.GetInt(MeatTargetKey, 0);
        if (saved is >= 1 and <= 5) numTarget = saved;
        else
        {
            if (saved != 0) Engine.Diagnostics.Log.Warn($"Saved {MeatTargetKey} = {saved} is outside 1..5; drawing a new target");
            numTarget = System.Random.Shared.Next(1, 6);
            prefs.SetInt(MeatTargetKey, numTarget);
        }
        if (txtTarget != null) txtTarget.Text = numTarget + "KG";
    }

    public void ChangeItem(int numChange)
    {
        if (isCutDone) return;
        if (objCut != null) Destroy(objCut);
        if (tuft != null) Destroy(tuft.GameObject);
        itemNow = objCutOrigins[Math.Clamp(numChange, 0, objCutOrigins.Length - 1)];
        objCut = Cut50Builder.Item(itemNow, Transform, cutAt, out tuft);
        HookPieces(objCut);
    }

    public void ChangeItemChoose()
    {
        if (UIChooseItem == null || variants == null || isGameDone || isCutDone) return;
        ChangeItem(variants.OnStripChoice(UIChooseItem));
    }

    /// <summary>The scene's meat: cut as it lies, weighing <see cref="meatMass"/>.</summary>
    public void UseMeat(GameObject meat) => HookPieces(objCut = meat);

    private void HookPieces(GameObject whole)
    {
        if (whole.GetComponent<Sliceable2D>() is { } sliceable) sliceable.PieceCreated += DressPiece;
    }

    private void DressPiece(GameObject piece, PolygonRegion region)
    {
        var inverse = piece.Transform.WorldToLocal;
        var cut = slicer?.lastCut ?? default;
        var local = new Segment2D(Vector2.Transform(cut.Start, inverse), Vector2.Transform(cut.End, inverse));
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = Cut50Builder.ItemOrder;
        renderer.Sprite = isCutMeat
            ? Cut50Art.Dressed(region.Outline, Cut50Art.MeatFat, Cut50Art.MeatFatDark, Cut50Art.MeatRed, true, local)
            : Cut50Art.Dressed(region.Outline, itemNow!.Skin, itemNow.SkinDark, itemNow.Flesh, false, local);
    }

    public void TurnOffTut() => HideTutorial();

    /// <summary>The release: the knife stops and makes its cut.</summary>
    public void StartCut()
    {
        isCutDone = true;
        if (isCutMeat) moveUpDown?.SetStopMove(true);
        else moveLeftRight?.SetStopMove(true);
        PlayKnife();
        objDash?.SetActive(false);
        soundAll?.PlayFxSound(0);
        Vibration.Vibrate(70);
    }

    private void PlayKnife()
    {
        if (knifeMove == null) return;
        var stroke = isCutMeat ? new Vector3(-7f, 0f, 0f) : new Vector3(0f, -4f, 0f);
        var from = knifeMove.LocalPosition;
        Tweener.Sequence()
            .Append(knifeMove.TweenLocalMove(from + stroke, 0.15f).SetEase(Ease.InQuad))
            .Append(knifeMove.TweenLocalMove(from, 0.25f));
    }

    /// <summary>Both pieces are made: they part, and the count says how fair the cut was.</summary>
    public void Endgame()
    {
        if (objAll1 == null || objAll2 == null) return;
        HoldStill(objAll1);
        HoldStill(objAll2);
        if (isCutMeat) WeighLowerPiece();
        else PartItems();
    }

    /// <summary>The pieces move by tweens only: gravity must not take them first.</summary>
    private static void HoldStill(GameObject piece)
    {
        if (piece.GetComponent<Rigidbody2D>() is { } body) body.BodyType = RigidbodyType2D.Kinematic;
    }

    private void PartItems()
    {
        var left = objAll1!;
        var right = objAll2!;
        if (Cut50Outline.ClosestPoint(left, new Vector2(-100f, 0f)).X > Cut50Outline.ClosestPoint(right, new Vector2(-100f, 0f)).X)
        {
            (left, right) = (right, left);
            (objAll1, objAll2) = (left, right);
        }
        if (tuft != null) tuft.SetParent(right.Transform, true);
        left.Transform.TweenMove(left.Transform.Position + new Vector3(-2.5f, 0f, 0f), 0.5f);
        left.Transform.TweenRotate(90f, 0.5f).SetDelay(0.5f);
        right.Transform.TweenMove(right.Transform.Position + new Vector3(2.5f, 0f, 0f), 0.5f);
        right.Transform.TweenRotate(-90f, 0.5f).SetDelay(0.5f).OnComplete(CountItems);
    }

    private void CountItems()
    {
        if (objAll1 == null || objAll2 == null || !IsActiveAndEnabled) return;
        PlaceOver(txt1, objAll1);
        PlaceOver(txt2, objAll2);
        var p = (int)(objAll1.GetComponent<Rigidbody2D>()!.Mass * 100f);
        SetPercentReward(p, txt1);
        SetPercentReward(100 - p, txt2);
    }

    private static void PlaceOver(TextRenderer? text, GameObject piece)
    {
        if (text == null) return;
        var x = piece.Transform.Position.X;
        var top = Cut50Outline.ClosestPoint(piece, new Vector2(x, 100f));
        text.Transform.Position = new Vector3(x, top.Y + 1f, -1f);
        text.GameObject.SetActive(true);
    }

    /// <summary>Counts 0 to <paramref name="percent"/> per cent on the text, then judges the cut by it.</summary>
    public void SetPercentReward(int percent, TextRenderer? text) =>
        Count(percent, text, Cut50Count.Percent, () =>
        {
            if (percent is >= PercentMin and <= PercentMax) WinGame();
            else LoseGame();
        });

    private void WeighLowerPiece()
    {
        var upper = objAll1!;
        var lower = objAll2!;
        var yUpper = Cut50Outline.ClosestPoint(upper, new Vector2(0f, -100f)).Y;
        var yLower = Cut50Outline.ClosestPoint(lower, new Vector2(0f, -100f)).Y;
        if (yUpper < yLower)
        {
            (upper, lower) = (lower, upper);
            (yUpper, yLower) = (yLower, yUpper);
        }
        objAll1 = lower;
        objAll2 = upper;
        lower.Transform.TweenMove(lower.Transform.Position + new Vector3(0f, -(yLower - ScalePlateY), 0f), 0.5f)
            .SetEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                if (IsActiveAndEnabled) SetPercentReward2((int)lower.GetComponent<Rigidbody2D>()!.Mass, txt1);
            });
    }

    /// <summary>Counts 0 to the weighed kilograms on the scale, then judges them against the target.</summary>
    public void SetPercentReward2(int percent, TextRenderer? text) =>
        Count(percent, text, Cut50Count.Kilograms, () =>
        {
            if (percent == numTarget)
            {
                WinGame();
                aniButcher?.SetBool("isWin", true);
            }
            else LoseGame();
        });

    private void Count(int end, TextRenderer? text, Func<int, string> format, Action judge)
    {
        if (text == null)
        {
            judge();
            return;
        }
        text.GameObject.SetActive(true);
        var shown = 0;
        text.Text = format(0);
        Tweener.TweenCount(() => shown, v =>
        {
            shown = v;
            text.Text = format(v);
        }, end, 1f).SetTarget(text).OnComplete(() =>
        {
            // A scene on its way out judges nothing.
            if (!IsActiveAndEnabled) return;
            // The count always ends on the judged value, however the last frame fell.
            text.Text = format(end);
            judge();
        });
    }

    public void WinGame()
    {
        if (!TryEnd()) return;
        StopKnives();
        if (isCutMeat)
        {
            Runtime.Current.Prefs.SetInt(MeatTargetKey, 0);
            SaveTutorialDone();
            HandBackWin();
        }
        else
        {
            // Progress is saved at once: leaving during the win delay keeps the next item.
            variants?.SaveWinProgress(isChallenge);
            HandBackWin();
        }
    }

    /// <summary>A lost cut (or a knife that missed): the countdown stops and the lose screen follows.</summary>
    public void LoseGame()
    {
        if (!TryEnd()) return;
        StopKnives();
        HandBackLose(LoseDelaySeconds);
    }

    /// <summary>The countdown ran out: the game is over; the countdown shows the lose screen itself.</summary>
    public void LoseTime()
    {
        if (!TryEnd()) return;
        StopKnives();
        if (slicer != null) slicer.SlicingEnabled = false;
    }

    private void StopKnives()
    {
        moveUpDown?.SetStopMove(true);
        moveLeftRight?.SetStopMove(true);
    }

    public int LoadCurrentLevelChallenge() => variants?.LoadCurrentLevelChallenge() ?? 1;

    public void SaveLevelChallenge(int lvl) => variants?.SaveLevelChallenge(lvl);
}
