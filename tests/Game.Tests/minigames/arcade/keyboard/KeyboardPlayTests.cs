/*
 * Types on the LVL_KEYBOARD mini-game's on-screen keys and checks the typed text, the sentence
 * challenge and free typing. OpenChallenge saves a sentence index and starts the challenge with an
 * idle player; Press and Type then tap the keys, and Game() gives the manager whose texts are
 * compared. The manager keeps currentText, currentTextCheck, which is matched against the
 * sentence, and outputText, which is shown with a trailing bar. The remaining tests let run.Play
 * go through a whole turn and read the manager afterwards.
 */
using Engine;
using Orvalen;
using Orvalen.Keyboard;

namespace Game.Tests.minigames.arcade.keyboard;

public sealed class KeyboardPlayTests
{
    private static readonly MiniGame Keyboard = MiniGames.Shipped().Find(LEVEL_NAME.LVL_KEYBOARD)!;

    private static KeyboardManager Game() => KeyboardManager.Ins!;

    /// <summary>
    /// The index is saved before the play starts, because the level picks its sentence from it. Two
    /// idle seconds bring the challenge up without typing anything. The caller owns the returned
    /// run and must dispose of it.
    /// </summary>
    private static MiniGameRun OpenChallenge(int savedSentence)
    {
        var run = new MiniGameRun(Keyboard);
        run.Harness.Prefs.SetInt(KeyboardManager.TxtKey, savedSentence);
        run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 2);
        return run;
    }

    /// <summary>
    /// Looks the key up by its object name, so renaming a key in the game breaks these tests. Two
    /// frames pass before the next press.
    /// </summary>
    private static void Press(MiniGameRun run, string name)
    {
        run.Host.Tap(GameObject.Find(name)!);
        run.Host.Step(2);
    }

    /// <summary>
    /// Shift arms one letter at a time, so it is pressed anew before every character that needs it:
    /// "Hell" is left shift, H, e, l, l. A character without a key fails the test by name.
    /// </summary>
    private static void Type(MiniGameRun run, string line)
    {
        foreach (var c in line)
        {
            var (key, shifted) = KeyboardPlayer.KeyFor(c.ToString());
            Assert.True(key != null, $"no key types '{c}'");
            if (shifted) Press(run, "BtnShiftLeft");
            run.Host.Tap(key!);
            run.Host.Step(2);
        }
    }

    public static TheoryData<int> Sentences()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < KeyboardSentences.All.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Sentences))]
    public void TheAutoPlayerTypesEverySentenceToAWinAndTheNextOneIsSaved(int sentence)
    {
        using var run = new MiniGameRun(Keyboard);
        run.Harness.Prefs.SetInt(KeyboardManager.TxtKey, sentence);
        var report = run.Play(TypeLevelPlay.CHALLENGE, Keyboard.AutoPlayer(), 60);
        Assert.True(report.Outcome == PlayOutcome.Win, report.ResultLine + " " + report.Detail);
        Assert.Equal(KeyboardSentences.All[sentence], Game().currentTextCheck);
        // The win stores the index plus one even for the last sentence; a value past the end then
        // plays the first sentence again, as the next test checks.
        Assert.Equal(sentence + 1, run.Harness.Prefs.GetInt(KeyboardManager.TxtKey));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    public void ASavedSentencePastTheEndOrBelowZeroPlaysTheFirstSentence(int saved)
    {
        using var run = OpenChallenge(saved);
        Assert.Equal(0, Game().indexLvl);
        Assert.Equal(KeyboardSentences.All[0], Game().tutTextChallenge!.Value);
    }

    [Fact]
    public void AWrongLetterTakenBackWithBackspaceStillWins()
    {
        using var run = OpenChallenge(0);
        Type(run, "Hellp");
        Press(run, "BtnBackspace");
        Assert.Equal("Hell", Game().currentText);
        Assert.Equal("Hell", Game().currentTextCheck);
        Type(run, "o world");
        Assert.True(Game().isGameDone);
    }

    [Fact]
    public void ShiftAppliesToOneLetterAndASecondPressDisarmsIt()
    {
        using var run = OpenChallenge(0);
        // One shift gives "Ab", as b is no longer shifted. Right shift then arms and left shift
        // disarms, so the two keys share one state and c stays small.
        Press(run, "BtnShiftLeft");
        Type(run, "ab");
        Press(run, "BtnShiftRight");
        Press(run, "BtnShiftLeft");
        Type(run, "c");
        Assert.Equal("Abc", Game().currentText);
        // The bar belongs to the shown field alone and is not part of the typed text.
        Assert.Equal("Abc|", Game().outputText!.Value);
    }

    [Fact]
    public void CapsLockCapitalsCountTowardsTheSentenceLeaveShiftArmedAndBackspaceKeepsBothTextsInStep()
    {
        using var run = OpenChallenge(2);
        // With caps lock on, g becomes G without using up the armed shift, so shift has to be
        // pressed again to disarm it. The x is typed and removed to show that backspace shortens
        // both texts, leaving "G" before the rest of the sentence.
        Press(run, "BtnShiftLeft");
        Press(run, "BtnCapslock");
        Type(run, "g");
        Assert.True(Game().isShiftPressed);
        Press(run, "BtnShiftLeft");
        Type(run, "x");
        Press(run, "BtnBackspace");
        Press(run, "BtnCapslock");
        Assert.Equal("G", Game().currentTextCheck);
        Assert.Equal(Game().currentText, Game().currentTextCheck);
        Type(run, "ood morning!");
        Assert.True(Game().isGameDone);
    }

    [Fact]
    public void EnterStartsTheComparisonAfreshWhileTheFieldKeepsItsLines()
    {
        using var run = OpenChallenge(0);
        Type(run, "oops");
        // Enter empties only the compared text. Without that, "oops" would stay in front of the
        // sentence and it could not match.
        Press(run, "BtnEnter");
        Assert.Equal("", Game().currentTextCheck);
        Type(run, "Hello world");
        Assert.True(Game().isGameDone);
        Assert.Equal("oops\nHello world|", Game().outputText!.Value);
    }

    [Fact]
    public void FreeTypingNeverEndsAndCountsTheFirstPlay()
    {
        using var run = new MiniGameRun(Keyboard);
        var report = run.Play(TypeLevelPlay.NORMAL, Keyboard.AutoPlayer(), 60);
        Assert.Equal(PlayOutcome.Turn, report.Outcome);
        Assert.Equal(KeyboardPlayer.FreeLine + "|", Game().outputText!.Value);
        Assert.False(Game().isGameDone);
        Assert.True(run.Harness.Data.IsFireEventPlayedMinigames(LEVEL_NAME.LVL_KEYBOARD));
        Assert.False(GameObject.Find("SentenceCard") != null);
        // Free typing leaves the challenge's saved sentence where it was, at 0.
        Assert.Equal(0, run.Harness.Prefs.GetInt(KeyboardManager.TxtKey));
    }

    [Fact]
    public void NobodyTypingLosesTheChallengeAtTheCountdown()
    {
        using var run = new MiniGameRun(Keyboard);
        var report = run.Play(TypeLevelPlay.CHALLENGE, new IdlePlayer(), 60);
        Assert.Equal(PlayOutcome.Loss, report.Outcome);
        // isGameDone is set by a loss as well as by a win, so it does not tell which one happened.
        Assert.True(Game().isGameDone);
    }
}
