using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>A challenge's target counter: draws a target, counts the game's events and reports each count at or past it.</summary>
public sealed class MissionCount : Behaviour
{
    public int numMin;
    public int numMax;
    public int numMission;
    public int numNow;
    public Text? txtMission;
    public Text? txtNumNowMission;
    public Text? txtNumNowNormal;
    public Action? ActionMissionDone;

    // The texts of the counts a round reaches, made once: counting every frame (a spinner at full
    // speed) then shows its number without making a string.
    private static readonly string[] shownCounts = MakeCounts(1000);

    // Made as the counter wakes, not on the first count in the middle of play.
    protected override void Awake() => _ = shownCounts.Length;

    /// <summary>Challenge set-up: a new target in [numMin, numMax), shown as "/ n", or bare when custom.</summary>
    public void Init(bool isCustom)
    {
        txtNumNowNormal?.GameObject.SetActive(false);
        txtNumNowMission?.GameObject.SetActive(true);
        numNow = 0;
        numMission = Random.Shared.Next(numMin, numMax);
        var target = numMission.ToString(CultureInfo.InvariantCulture);
        if (txtMission != null) txtMission.Value = isCustom ? target : "/ " + target;
    }

    /// <summary>Normal mode: plain counting into the normal text, with a handler that is never missing.</summary>
    public void OnlyCount()
    {
        txtMission?.GameObject.SetActive(false);
        ActionMissionDone += static () => { };
        txtNumNowMission = txtNumNowNormal;
    }

    public void CheckMissionDone()
    {
        numNow++;
        if (numNow >= numMission) ActionMissionDone?.Invoke();
        if (txtNumNowMission != null) txtNumNowMission.Value = numNow >= 0 && numNow < shownCounts.Length ? shownCounts[numNow] : numNow.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] MakeCounts(int count)
    {
        var texts = new string[count];
        for (var i = 0; i < count; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
