/*
 * Shows the level's state on widgets that the screen builder assigns, and passes the play and back
 * buttons on to the managers. Start binds the buttons and hides the hearts; ShowUIIngame later
 * brings the hearts up and takes the play button away. Single widgets may be null, in which case
 * their update is skipped.
 */
using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>The face puzzle's own controls and labels: level, difficulty, hearts, play and back, the hints.</summary>
public sealed class FacePuzzleUIControl : Behaviour
{
    public UIGameWin? uiWin;
    public UILoseNormal? uiLose;
    public FacePuzzleModeSelect? modeSelect;
    public FaceSelectUI? faceSelectUI;
    public Text? difficultyDisplay;
    public Text? levelDisplay;
    public Text? camWarning;
    public Dictionary<FacePuzzleManager.Difficulty, DifficultyDisplayData> difficultyDisplayData = new();
    public Button? playBtn;
    public Button? backBtn;
    public FaceHeart[] heartDisplay = [];
    public GameObject? tutorialPanel;

    protected override void Start()
    {
        backBtn?.OnClick.AddListener(SelectMode);
        playBtn?.OnClick.AddListener(Play);
        foreach (var heart in heartDisplay) heart.GameObject.SetActive(false);
    }

    /// <summary>
    /// A negative level stands for selfie mode: -1 shows "SELFIE", 3 shows "LEVEL 3".
    /// </summary>
    public void SetLevel(int level)
    {
        if (levelDisplay != null) levelDisplay.Value = level < 0 ? "SELFIE" : "LEVEL " + level;
    }

    public void SetDifficulty(FacePuzzleManager.Difficulty difficulty)
    {
        if (difficultyDisplay == null || !difficultyDisplayData.TryGetValue(difficulty, out var data)) return;
        difficultyDisplay.Value = data.text;
        difficultyDisplay.Color = data.color;
    }

    /// <summary>Breaks the hearts from <paramref name="count"/> to the last.</summary>
    public void UpdateHeart(int count)
    {
        // With two hearts, a count of 1 breaks only index 1, a count of 2 or more breaks none, and
        // a negative count is taken as 0 and breaks both.
        for (var i = Math.Max(0, count); i < heartDisplay.Length; i++) heartDisplay[i].Break();
    }

    /// <summary>
    /// Leaves the play button, the tutorial panel and the camera warning as they are.
    /// </summary>
    public void HideUI()
    {
        backBtn?.GameObject.SetActive(false);
        levelDisplay?.GameObject.SetActive(false);
        difficultyDisplay?.GameObject.SetActive(false);
        foreach (var heart in heartDisplay) heart.GameObject.SetActive(false);
    }

    public void ShowUIIngame()
    {
        foreach (var heart in heartDisplay) heart.GameObject.SetActive(true);
        playBtn?.GameObject.SetActive(false);
    }

    /// <summary>The camera warning, shown on its panel (the text's parent).</summary>
    public void ShowWarning(bool isShown) => (camWarning?.Transform.Parent ?? camWarning?.Transform)?.GameObject.SetActive(isShown);

    public void SelectMode()
    {
        // Without a game manager there is nothing to reload, so the tap has no effect at all, not
        // even the button sound.
        if (GameManager.Instance is not { } manager) return;
        manager.isPlaying = 0;
        if (SoundManager.Instance is { } sound)
        {
            sound.StopFxSound2();
            sound.PlaySoundButton();
        }
        manager.LoadLevelReplay();
        OrvalenAdManager.ShowInterstitial("inter_choose_home", true);
    }

    public void Play()
    {
        SoundManager.Instance?.PlaySoundButton();
        FacePuzzleManager.Instance?.Play();
    }
}
