using System.Collections;
using Engine;
using Engine.UI;
using Orvalen;

/// <summary>
/// A challenge's countdown: shows the time left, warns once under 6 s, and at time-out tells the game
/// and, a second later, opens the play mode's lose panel.
/// </summary>
public sealed class MissionTime : Behaviour
{
    public const float WarningSeconds = 6f;
    public const float LoseDelaySeconds = 1f;

    public float numTime;
    public Text? txtTime;
    public ILosePanel? uIGameLose;
    public ILosePanel? uILoseNormal;
    public bool isGameLose = true;
    public bool isOnlyCount;
    public bool isOnly5s;
    public float numTimeNow;
    public bool isNotOnly5s;
    public Action? ActionLoseGame;

    // The texts of every whole second this countdown can show, made at Init: a running countdown
    // then redraws without making a string each frame.
    private string[] shown = [];
    private int shownSecond = -1;

    /// <summary>Starts from <see cref="numTime"/>; a given warning and its red stay as they are.</summary>
    public void Init()
    {
        isGameLose = false;
        numTimeNow = numTime;
        var seconds = Math.Max(0, (int)numTime);
        if (shown.Length != seconds + 1)
        {
            shown = new string[seconds + 1];
            for (var i = 0; i <= seconds; i++) shown[i] = MissionClock.Format(i);
        }
        shownSecond = -1;
        ShowTime(numTime);
    }

    public void SetStopTime()
    {
        isGameLose = true;
        SoundManager.Instance?.StopFxSound2();
    }

    public void SetResumeTime() => isGameLose = false;

    public void SetOnlyCout() => isOnlyCount = true;

    public void SetNotOnly5s() => isNotOnly5s = true;

    public float GetTimeRemaining() => numTimeNow;

    public void NoAction() => ActionLoseGame += static () => { };

    public void ShowUILose() => StartCoroutine(OpenLoseLater());

    protected override void Update()
    {
        if (isGameLose) return;
        if (numTimeNow >= 0f)
        {
            numTimeNow -= Time.DeltaTime;
            ShowTime(numTimeNow);
            if (numTimeNow < WarningSeconds && !isOnly5s && !isNotOnly5s)
            {
                isOnly5s = true;
                SoundManager.Instance?.PlaySound5sOnly();
                if (txtTime != null) txtTime.Color = new Color(1f, 0f, 0f, 1f);
            }
            return;
        }
        isGameLose = true;
        if (isOnlyCount) return;
        if (!isNotOnly5s) ShowUILose();
        ActionLoseGame?.Invoke();
    }

    private IEnumerator OpenLoseLater()
    {
        yield return Yielders.Get(LoseDelaySeconds);
        if (GameManager.Instance?.typeLevelPlay != TypeLevelPlay.CHALLENGE)
        {
            if (uILoseNormal != null) uILoseNormal.Show(true);
            else Engine.Diagnostics.Log.Warn($"Timer '{GameObject.Name}' timed out in normal mode with no lose panel linked");
        }
        else
        {
            uIGameLose?.Show(true);
        }
    }

    private void ShowTime(float seconds)
    {
        if (txtTime == null) return;
        var whole = Math.Max(0, (int)seconds);
        if (whole == shownSecond) return;
        shownSecond = whole;
        txtTime.Value = whole < shown.Length ? shown[whole] : MissionClock.Format(seconds);
    }
}
