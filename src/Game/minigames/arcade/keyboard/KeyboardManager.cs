using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.Keyboard;

/// <summary>
/// The keyboard game: an on-screen phone keyboard and a text field. Free play is free typing; a
/// challenge shows a sentence to type exactly before the countdown ends, the sentences played in
/// order. Two texts are kept: the one shown (with every line) and the one compared with the
/// sentence (the current line only).
/// </summary>
public sealed class KeyboardManager : MiniGameController
{
    public const string TxtKey = "currentTxtKeyboard";
    public const string Caret = "|";

    private static readonly RuntimeLocal<KeyboardManager> ins = new();

    public static KeyboardManager? Ins => ins.Value;

    public Text? outputText;
    public string currentText = "";
    public string currentTextCheck = "";
    public bool isShiftPressed;
    public bool isCapslock;
    public ButtonNumber[] buttonNumber = [];
    public Button? btnBackspace;
    public Button? btnEnter;
    public Button? btnShiftLeft;
    public Button? btnShiftRight;
    public Button? btnCapslock;
    public Text? tutTextChallenge;
    public string[] stringChallange = KeyboardSentences.All;
    public int indexLvl;

    protected override void Awake()
    {
        ins.Value = this;
        foreach (var key in buttonNumber) key.Init();
        btnBackspace?.OnClick.AddListener(OnBackspaceButtonPressed);
        btnEnter?.OnClick.AddListener(OnEnterButtonPressed);
        btnShiftLeft?.OnClick.AddListener(OnShiftButtonPressed);
        btnShiftRight?.OnClick.AddListener(OnShiftButtonPressed);
        btnCapslock?.OnClick.AddListener(OnCapslockButtonPressed);
        StartByPlayMode(LoseGame);
        if (isChallenge)
        {
            indexLvl = LoadCurrentLevelChallenge();
            if (indexLvl >= stringChallange.Length) indexLvl = 0;
            if (tutTextChallenge != null) tutTextChallenge.Value = stringChallange[indexLvl];
        }
        else
        {
            tutTextChallenge?.Transform.Parent?.GameObject.SetActive(false);
        }
        UpdateOutputText();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void OnCharacterButtonPressed(string character, string charShift, bool isOnlyUpper, bool isBtnSpace)
    {
        Vibration.Vibrate(30);
        soundAll?.PlayFxSound(isBtnSpace ? 2 : 0);
        if (isCapslock && isOnlyUpper)
        {
            // Caps lock types the capital into both texts, or the sentence could never match.
            currentText += charShift;
            currentTextCheck += charShift;
        }
        else if (isShiftPressed)
        {
            currentText += charShift;
            currentTextCheck += charShift;
            isShiftPressed = false;
        }
        else
        {
            currentText += character;
            currentTextCheck += character;
        }
        UpdateOutputText();
        MiniGameSteps.CountFirstPlay();
    }

    public void UpdateOutputText()
    {
        if (outputText != null) outputText.Value = currentText + Caret;
        if (isChallenge) CheckWinGame();
    }

    public void OnBackspaceButtonPressed()
    {
        if (currentText.Length > 0)
        {
            currentText = currentText[..^1];
            UpdateOutputText();
        }
        if (currentTextCheck.Length > 0) currentTextCheck = currentTextCheck[..^1];
        FunctionKeyFeedback();
    }

    public void OnEnterButtonPressed()
    {
        currentText += "\n";
        currentTextCheck = "";
        UpdateOutputText();
        FunctionKeyFeedback();
    }

    public void OnShiftButtonPressed()
    {
        isShiftPressed = !isShiftPressed;
        FunctionKeyFeedback();
    }

    public void OnCapslockButtonPressed()
    {
        isCapslock = !isCapslock;
        FunctionKeyFeedback();
    }

    private void FunctionKeyFeedback()
    {
        soundAll?.PlayFxSound(1);
        Vibration.Vibrate(50);
    }

    public void CheckWinGame()
    {
        if (isGameDone || currentTextCheck != stringChallange[indexLvl]) return;
        TryEnd();
        HandBackWin(() => SaveLevelChallenge(indexLvl + 1), hideNormalBar: false);
    }

    /// <summary>The countdown ran out: the game is over; the countdown shows the lose screen itself.</summary>
    public void LoseGame() => TryEnd();

    public int LoadCurrentLevelChallenge()
    {
        var saved = Runtime.Current.Prefs.GetInt(TxtKey, 0);
        if (saved >= 0) return saved;
        Log.Warn($"Saved {TxtKey} = {saved} is below 0; using 0");
        return 0;
    }

    public void SaveLevelChallenge(int lvl) => Runtime.Current.Prefs.SetInt(TxtKey, lvl);
}
