/*
 * Two routes lead to Finish: a click that brings the count to tapsToWin, and Update adding up
 * frame time until loseAfter. Both check the over flag that Finish sets, so only the first result
 * counts. The button and label must be assigned before Start uses them.
 */
using Engine;
using Orvalen;
using Engine.UI;

namespace Game.Tests.minigames.TapToWin;

/// <summary>Counts the taps on its button; enough taps show the win panel, the clock running out the lose panel.</summary>
public sealed class TapToWinManager : LevelManager
{
    public int tapsToWin = 5;
    public float loseAfter = 8f;
    public int throwOnTap;
    public Button? btnTap;
    public Text? txtTaps;
    public ResultPanel? winPanel;
    public ResultPanel? losePanel;
    private int taps;
    private float playTime;
    private bool over;

    protected override void Start()
    {
        base.Start();
        btnTap!.OnClick.AddListener(OnClickTap);
        txtTaps!.Value = tapsToWin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void StartLevel()
    {
    }

    protected override void Update()
    {
        if (over) return;
        playTime += Time.DeltaTime;
        if (playTime >= loseAfter) Finish(losePanel!);
    }

    private void OnClickTap()
    {
        if (over) return;
        taps++;
        // The count is at least 1 here, so a throwOnTap of 0 never throws. A throw leaves the
        // label at its previous number.
        if (taps == throwOnTap) throw new InvalidOperationException("tap " + taps + " broke the game");
        txtTaps!.Value = (tapsToWin - taps).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (taps >= tapsToWin) Finish(winPanel!);
    }

    private void Finish(ResultPanel panel)
    {
        over = true;
        btnTap!.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
    }
}
