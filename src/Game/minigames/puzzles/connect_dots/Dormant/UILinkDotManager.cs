/*
 * Runs a level countdown in whole seconds and shows it as minutes and seconds. SetLevelTime loads
 * the count; Update then spends it, but only while LinkDotGameplayController holds the PLAYING
 * state, and turns that state to LOSE at zero. Call SetLevelTime before play begins, because a
 * count of 0 loses on the first playing frame.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// A level countdown shown as minutes and seconds. It ticks only while the level is being played;
/// at zero the play state turns to lost.
/// </summary>
public sealed class UILinkDotManager : Behaviour
{
    private static readonly RuntimeLocal<UILinkDotManager> ins = new();

    public static UILinkDotManager? Ins => ins.Value;

    public Text? _timeCoolDownTxt;
    public Text? _quantityHint;
    public Button? _pauseButton;
    public Button? _hintButton;
    public Button? _settingButton;
    public int _levelTime;
    public int _minutes;
    public int _seconds;
    public float _timecooldown;

    protected override void Awake()
    {
        if (ins.Value is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ins.Value = this;
    }

    protected override void Start()
    {
        _timecooldown = 1f;
        _pauseButton?.OnClick.AddListener(DoNothing);
        _hintButton?.OnClick.AddListener(DoNothing);
        _settingButton?.OnClick.AddListener(DoNothing);
    }

    private static void DoNothing() { }

    protected override void Update()
    {
        var game = LinkDotGameplayController.Ins;
        if (game == null || game.GamePlayState != GAMEPLAYSTATE.PLAYING) return;
        // Checked before ticking, so the frame that brings the count to 0 still shows 00:00 and
        // the loss comes on the next playing frame.
        if (_levelTime <= 0)
        {
            game.GamePlayState = GAMEPLAYSTATE.LOSE;
            return;
        }
        _timecooldown -= Time.DeltaTime;
        if (_timecooldown > 0f) return;
        _levelTime--;
        // Restarts from a full second and drops any overshoot, so one long frame takes off a
        // single second.
        _timecooldown = 1f;
        RefreshView();
    }

    public void SetLevelTime(int seconds)
    {
        _levelTime = seconds;
        RefreshView();
    }

    private void RefreshView()
    {
        // 125 seconds gives 2 and 5, shown as 02:05.
        _minutes = _levelTime / 60;
        _seconds = _levelTime % 60;
        if (_timeCoolDownTxt != null) _timeCoolDownTxt.Value = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", _minutes, _seconds);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed in Awake also gets here and must not clear the live instance.
        if (ins.Value == this) ins.Value = null;
    }
}
