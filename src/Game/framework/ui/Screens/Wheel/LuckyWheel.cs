/*
 * Runs the prize wheel from button to payout. Showing the screen calls Init, which fills slots and
 * milestones, works out the free-spin wait and refills the daily video allowance. Either button
 * leads to StartRotateWheel, which draws the winning slot before the wheel moves; OnCompleteRotate
 * then pays slotWheel's prize and calls Init again to refresh everything. isSpinning holds both
 * buttons locked in between, and Update counts the wait down once a second. Lasting state sits in
 * PlayerDataManager, so the methods do little or nothing when it is null.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Orvalen.Utilities;

namespace Orvalen.UI;

/// <summary>
/// The eight-slot prize wheel: a free spin every 30 minutes, a daily allowance of spins paid by
/// videos, and a track of milestone prizes counted by every spin.
/// </summary>
public sealed class LuckyWheel : UICanvas
{
    public const int NUMBER_PIECE_OF_WHEEL = 8;
    public const int NUMBER_ROTATE_AROUND = 5;
    public const float TIME_ROTATE = 3.0f;
    public const float FreeSpinWaitSeconds = 1800f;

    public Transform? wheel;
    public Button? btnFreeSpin;
    public Button? btnVideoSpin;
    public int slotWheel;
    public Vector3 angleTarget;
    public List<RewardLuckyWheel> listItemRewards = new();
    public List<ItemFreeReward> listItemFreeSpin = new();
    public Text? txtNumberDaily;
    public Text? txtNumberWatchVideo;
    public RectTransform? rectPointNumberWatchVideoSpin;
    public Image? imgBarProcessWatchVideo;
    public float WidthBar = 755f;
    public GameObject? objClockFreeSpin;
    public Text? txtClockFreeSpin;
    public float totalTimeReset;
    public bool isCoutdown;
    public float _time;

    private bool isSpinning;
    private Tween spin;

    /// <summary>True from a spin's start until its prize is paid; both spin buttons stay locked meanwhile.</summary>
    public bool IsSpinning => isSpinning;

    private static PlayerDataManager? Data => PlayerDataManager.Instance;

    protected override void Start()
    {
        btnFreeSpin?.OnClick.AddListener(OnClickBtnFreeSpin);
        btnVideoSpin?.OnClick.AddListener(OnClickBtnVideoSpin);
    }

    public override void Show(bool isShown, bool isShowAni)
    {
        base.Show(isShown, isShowAni);
        if (IsShow) Init();
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void Init()
    {
        var data = Data;
        if (data == null) return;
        isCoutdown = false;
        var slots = data.DataLuckyWheel.ListDataRewrds;
        for (var i = 0; i < slots.Count && i < listItemRewards.Count; i++) listItemRewards[i].Init(slots[i]);
        var first = data.GetFreeSpin();
        SetFreeButton(first);
        objClockFreeSpin?.SetActive(!first);
        SetupFreeRewards();
        SetupTimeWaitFreeSpin();
        // On a new day the allowance is set, not added to, so unused spins do not carry over; the
        // new stamp stops a second refill the same day.
        if (Helper.CheckNewDay(data.GetTimeLoginSpinVideo(), false))
        {
            data.SetNumberWatchDailyVideo(data.DataLuckyWheel.NumberSpinDaily);
            data.SetTimeLoginSpinVideo(SavedTime.Format(DateTime.Now));
        }
        SetLayoutBtnVideoSpin();
    }

    public void SetupFreeRewards()
    {
        var data = Data;
        if (data == null) return;
        var milestones = data.DataLuckyWheel.ListDataReceiveFrees;
        for (var i = 0; i < milestones.Count && i < listItemFreeSpin.Count; i++) listItemFreeSpin[i].Init(milestones[i]);
        var count = data.GetNumberWatchVideoSpin();
        if (txtNumberWatchVideo != null) txtNumberWatchVideo.Value = count.ToString(CultureInfo.InvariantCulture);
        // Ten spins fill the bar: 7 gives 0.7 and puts the marker at 528.5 of 755, while 10 or
        // more stay at the full end.
        var fraction = MathF.Min(count / 10f, 1f);
        if (rectPointNumberWatchVideoSpin != null) rectPointNumberWatchVideoSpin.AnchoredPosition = new Vector2(fraction * WidthBar, 55f);
        if (imgBarProcessWatchVideo != null) imgBarProcessWatchVideo.FillAmount = fraction;
    }

    public void SetupTimeWaitFreeSpin()
    {
        var data = Data;
        if (data == null || data.GetFreeSpin()) return;
        // A spin 600 seconds ago leaves 1200 to wait. With none left the button opens although the
        // saved flag is still false, so the stored time decides here.
        var remaining = FreeSpinWaitSeconds - (float)SecondsSinceFreeSpin(data);
        if (remaining <= 0f)
        {
            totalTimeReset = 0f;
            objClockFreeSpin?.SetActive(false);
            SetFreeButton(true);
            return;
        }
        totalTimeReset = remaining;
        isCoutdown = true;
        objClockFreeSpin?.SetActive(true);
        WriteClock();
    }

    /// <summary>
    /// Seconds since the last free spin. A stored time that does not read gives the spin back at
    /// once; one in the future (the clock was set back) restarts the wait from now.
    /// </summary>
    private static double SecondsSinceFreeSpin(PlayerDataManager data)
    {
        var stored = data.GetTimeLoginSpinFreeWheel();
        var now = DateTime.Now;
        if (!SavedTime.TryParse(stored, asUtc: false, out var last))
        {
            Log.Error($"TimeSpinFreeWheel \"{stored}\" does not read; the free spin is ready now");
            // Writes a time one full wait ago, so later reads parse and still find the wait over.
            data.SetTimeLoginSpinFreeWheel(SavedTime.Format(now.AddSeconds(-FreeSpinWaitSeconds)));
            return FreeSpinWaitSeconds;
        }
        if (last > now)
        {
            Log.Error("TimeSpinFreeWheel lies in the future; the free-spin wait starts again now");
            data.SetTimeLoginSpinFreeWheel(SavedTime.Format(now));
            return 0;
        }
        return (now - last).TotalSeconds;
    }

    public void SetLayoutBtnVideoSpin()
    {
        var left = Data?.GetNumberWatchDailyVideo() ?? 0;
        if (txtNumberDaily != null) txtNumberDaily.Value = left.ToString(CultureInfo.InvariantCulture);
        if (btnVideoSpin != null) btnVideoSpin.Interactable = left > 0 && !isSpinning;
    }

    private void SetFreeButton(bool interactable)
    {
        // The spin lock wins over the caller's wish, so neither Init nor the clock can unlock the
        // button mid-turn.
        if (btnFreeSpin != null) btnFreeSpin.Interactable = interactable && !isSpinning;
    }

    protected override void Update()
    {
        // Unscaled time keeps the clock running when game time is slowed or stopped.
        _time += Time.UnscaledDeltaTime;
        if (_time < 1f) return;
        _time = 0f;
        totalTimeReset -= 1f;
        // With no wait running this branch is taken every second; SetFreeButton still refuses
        // while the wheel turns.
        if (totalTimeReset <= 0f)
        {
            totalTimeReset = 0f;
            isCoutdown = false;
            SetFreeButton(true);
            objClockFreeSpin?.SetActive(false);
        }
        else
        {
            WriteClock();
        }
    }

    private void WriteClock()
    {
        // Cuts off the fraction: 1799.6 becomes 29 minutes 59 seconds.
        var seconds = (int)totalTimeReset;
        if (txtClockFreeSpin != null) txtClockFreeSpin.Value = Helper.FormatTime(seconds / 60, seconds % 60, true);
    }

    public void OnClickBtnFreeSpin()
    {
        if (isSpinning) return;
        SoundManager.Instance?.PlaySoundButton();
        var data = Data;
        data?.SetFreeSpin(false);
        // The wait is counted from the click: Init recomputes it from this stamp after the turn,
        // with about 1797 seconds left.
        data?.SetTimeLoginSpinFreeWheel(SavedTime.Format(DateTime.Now));
        StartRotateWheel(true);
        isCoutdown = true;
        totalTimeReset = FreeSpinWaitSeconds;
        objClockFreeSpin?.SetActive(true);
        WriteClock();
    }

    public void OnClickBtnVideoSpin()
    {
        if (isSpinning) return;
        SoundManager.Instance?.PlaySoundButton();
        StartCoroutine(RewardVideoRequest.Run(OnRewardVideo, "video_reward_lucky_wheel", false));
    }

    public void OnRewardVideo()
    {
        // The video can end after the screen closed or a free spin began; no spin starts then, and
        // the allowance, taken only in StartRotateWheel, stays as it was.
        if (IsShow && !isSpinning) StartRotateWheel(false);
    }

    public void StartRotateWheel(bool isFree)
    {
        var data = Data;
        if (data == null || wheel == null) return;
        SoundManager.Instance?.PlaySoundSpin();
        isSpinning = true;
        if (btnFreeSpin != null) btnFreeSpin.Interactable = false;
        if (btnVideoSpin != null) btnVideoSpin.Interactable = false;
        slotWheel = data.DataLuckyWheel.GetIdLuckyWheel();
        // The drawn slot must lie in 0 to 7. Slot 3 gives -(8 - 3) * 45 - 5 * 360 = -2025, which
        // rests at 135 degrees, the angle at which the builder's slot 3 is on top. From a start of
        // 0 to 360 the turn is more than five rounds.
        angleTarget = new Vector3(0, 0, (-(NUMBER_PIECE_OF_WHEEL - slotWheel) * 45f) - (NUMBER_ROTATE_AROUND * 360f));
        // From the rest angle read as 0-360, as a turned object reports it, so every spin makes its whole turns.
        wheel.LocalRotation = ((wheel.LocalRotation % 360f) + 360f) % 360f;
        if (spin.IsActive) spin.Kill();
        spin = wheel.TweenLocalRotate(angleTarget.Z, TIME_ROTATE).SetEase(Ease.InOutCubic).SetUpdate(true).SetTarget(wheel).OnComplete(OnCompleteRotate);
        // Only a video spin uses the allowance, but both kinds count toward the milestones, which
        // are checked when Init runs after the turn.
        if (!isFree) data.SetNumberWatchDailyVideo(Math.Max(0, data.GetNumberWatchDailyVideo() - 1));
        data.SetNumberWatchVideoSpin(data.GetNumberWatchVideoSpin() + 1);
    }

    public void OnCompleteRotate()
    {
        // Cleared before Init, whose button setup would otherwise leave both locked.
        isSpinning = false;
        var data = Data;
        if (data == null) return;
        var slot = data.DataLuckyWheel.ListDataRewrds[slotWheel];
        if (slot.Type == TypeGift.GOLD)
        {
            GameManager.Instance?.Profile.AddGold(slot.Amount, "lucky_wheel");
            SoundManager.Instance?.PlaySoundReward();
        }
        else if (slot.Equipment is { } type)
        {
            // An item already owned, say won earlier, pays NumberCoinReplace gold instead.
            if (data.GetUnlockSkin(type, slot.IdType))
            {
                GameManager.Instance?.Profile.AddGold(slot.NumberCoinReplace, "lucky_wheel");
                SoundManager.Instance?.PlaySoundReward();
            }
            else
            {
                GameManager.Instance?.uiController?.OpenPopupReward(new RewardEndGame { Type = type, Id = slot.IdType }, TypeDialogReward.LUCKY_WHEEL);
                data.SetUnlockSkin(type, slot.IdType);
            }
        }
        // Runs after the unlock, so the slot just won now shows its gold and newly reached
        // milestones are paid.
        Init();
    }
}
