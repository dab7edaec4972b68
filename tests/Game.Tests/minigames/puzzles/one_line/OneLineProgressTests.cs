/*
 * Plays the puzzle through the host's pointer and checks what ends up in the preferences: the JSON
 * of won levels, the current level of a pack, the hint counts and the day of the last login. A win
 * shows GW_NEXT_PUZZLE and, after a wait, moves on to the next level unless the player leaves
 * first. Several tests win level 1 through WinFirstLevel and then follow one of those ways out.
 * The others set stored values or dates and check how they are read.
 */
using Engine;
using Engine.Storage;
using OnelineGame;
using GameManager = OnelineGame.GameManager;

namespace Game.Tests.minigames.puzzles.one_line;

/// <summary>Saved progress, levels and hints as the puzzle is played and reopened.</summary>
public sealed class OneLineProgressTests
{
    /// <summary>
    /// Needs Beginner level 1 in play. The drag is the solution of the 3 x 2 tutorial board, where
    /// cell 3 is a wall, and the method returns once the win window is up.
    /// </summary>
    private static void WinFirstLevel(OneLineRun run)
    {
        run.DragThrough(0, 1, 2, 5, 4);
        run.Host.RunUntil(() => OneLineRun.Shown("GW_NEXT_PUZZLE"), 300);
    }

    [Fact]
    public void AWonLevelIsListedOnceAndThePackReopensAtTheNextLevel()
    {
        using var run = new OneLineRun().Open().OpenPack(0);
        WinFirstLevel(run);
        Assert.Equal("{\"beginner\":[1],\"medium\":[],\"expert\":[],\"master\":[]}", run.Run.Harness.Prefs.GetString("OneLine"));
        // Nothing is tapped here: the puzzle moves on by itself after the win.
        run.Host.RunUntil(() => GameManager.currentLevel == 2 && GameManager.gameState == OnelineGame.GameState.PLAYING, 300);
        Assert.Equal(2, run.Run.Harness.Prefs.GetInt("levelBeginner"));
        Assert.True(GW_GAME_PLAY.instance!.bBack!.Interactable);
        Assert.Contains(run.Run.Harness.AnalyticsEvents, e => e.StartsWith("lvl_win_1line_Beginner_", StringComparison.Ordinal));

        // Back to the pack list, the first level again from the grid, won again: still listed once.
        run.Host.Tap(GW_GAME_PLAY.instance!.bBack!.GameObject);
        run.Host.RunUntil(() => OneLineRun.Shown("GW_LEVEL_PACK"), 120);
        run.Host.Advance(0.5);
        run.OpenPack(0);
        Assert.Equal(2, GameManager.currentLevel);
        run.Host.Tap(GW_GAME_PLAY.instance!.bMenu!.GameObject);
        // Waiting for the button count as well as the window keeps the index below from reading a
        // partly filled grid.
        run.Host.RunUntil(() => OneLineRun.Shown("GW_LEVEL_SELECT") && GW_LEVEL_SELECT.instance!.listLevelButton.Count == 100, 120);
        run.Host.Advance(1.5);
        var first = GW_LEVEL_SELECT.instance!.listLevelButton[0];
        Assert.True(first.passed);
        Assert.Equal(100, GW_LEVEL_SELECT.instance.listLevelButton.Count);
        run.Host.Tap(first.GameObject);
        run.Host.RunUntil(() => GameManager.gameState == OnelineGame.GameState.PLAYING && GameManager.currentLevel == 1, 120);
        run.Host.Step();
        WinFirstLevel(run);
        // Level 1 has now been won twice, yet the list holds it once.
        Assert.Equal([1], GameManager.CurrentSave()!.beginner);
    }

    [Fact]
    public void NextMovesOnOnceAndLeavingDuringTheWaitSkipsTheAdvance()
    {
        using var run = new OneLineRun().Open().OpenPack(0);
        WinFirstLevel(run);
        run.Host.Tap(GameObject.Find("bNext")!);
        // 2.5 s runs past the automatic advance, so if Next had not cancelled it, the level would
        // now be 3 instead of 2.
        run.Host.Advance(2.5);
        Assert.Equal(2, GameManager.currentLevel);
        Assert.Equal(2, run.Run.Harness.Prefs.GetInt("levelBeginner"));
        Assert.Single(run.Run.Harness.AnalyticsEvents, e => e.StartsWith("lvl_win_1line_", StringComparison.Ordinal));

        // Level 2 won, then off to the level grid inside the 2 s wait (back and replay are locked): no advance.
        run.Host.Advance(0.5);
        // The hint list holds the level's cells in solution order, so dragging through its ids
        // wins without knowing the board.
        run.DragThrough(OneLineRun.Board.hintList.Select(c => c.id).ToArray());
        run.Host.RunUntil(() => OneLineRun.Shown("GW_NEXT_PUZZLE"), 300);
        // This tap must do nothing: the win window is still there five frames later.
        run.Host.Tap(GW_GAME_PLAY.instance!.bBack!.GameObject);
        run.Host.Step(5);
        Assert.True(OneLineRun.Shown("GW_NEXT_PUZZLE"));
        run.Host.Tap(GameObject.FindObjectsOfType<PopupWin>().Single().bMenu!.GameObject);
        // Three seconds outlast the 2 s wait, so an advance still pending would have shown by now.
        // Level 2 is saved as won, but the current level stays 2.
        run.Host.Advance(3);
        Assert.True(OneLineRun.Shown("GW_LEVEL_SELECT"));
        Assert.Equal(2, GameManager.currentLevel);
        Assert.Equal(2, run.Run.Harness.Prefs.GetInt("levelBeginner"));
        Assert.Equal([1, 2], GameManager.CurrentSave()!.beginner);
    }

    [Fact]
    public void TheFirstStartGivesFourHintsPerPackTheSameDayNoneAndTheNextDayOneMore()
    {
        using var run = new OneLineRun().Open();
        var prefs = run.Run.Harness.Prefs;
        Assert.All(Enum.GetValues<PackType>(), p => Assert.Equal(4, prefs.GetInt("Hints" + p)));
        var define = GameDefine.instance!;
        var stored = prefs.GetString("TimeLoginOneLine");
        Assert.True(Orvalen.Utilities.SavedTime.TryParse(stored, false, out var at));
        // Picks a later moment on the same calendar day. A login at 10:00 gives 10:01, while one
        // at 23:30 is less than an hour from midnight and is used unchanged, so the date cannot
        // roll over.
        define.GrantDailyHints(at.AddHours(1) > at.Date.AddDays(1) ? at : at.AddMinutes(1));
        Assert.Equal(4, prefs.GetInt("HintsMaster"));
        // Nine in the morning of the next date. After a login at 10:00 only 23 hours have passed,
        // yet the hint is due, because the calendar day counts and not the elapsed time.
        define.GrantDailyHints(at.Date.AddDays(1).AddHours(9));
        Assert.All(Enum.GetValues<PackType>(), p => Assert.Equal(5, prefs.GetInt("Hints" + p)));
    }

    [Fact]
    public void BadStoredValuesReadAsDefaultsAndUnreadableProgressIsRewritten()
    {
        using var run = new OneLineRun(runtime =>
        {
            // All four values are stored before boot, so the puzzle meets them on its first read.
            // The JSON is cut off in the middle of an array.
            runtime.Prefs.SetString("OneLine", "{\"beginner\":[1,");
            runtime.Prefs.SetInt("levelBeginner", -4);
            runtime.Prefs.SetInt("HintsBeginner", -2);
            runtime.Prefs.SetString("TimeLoginOneLine", "31/31/2020 99:00");
        }).Open();
        var prefs = run.Run.Harness.Prefs;
        Assert.Equal("{\"beginner\":[],\"medium\":[],\"expert\":[],\"master\":[]}", prefs.GetString("OneLine"));
        // The unreadable day counted as a new one: -2 reads 0, plus the day's hint, and the day is now kept in the invariant form.
        Assert.Equal(1, GameDefine.instance!.GetAmountHint(PackType.Beginner));
        Assert.True(DateTime.TryParseExact(prefs.GetString("TimeLoginOneLine"), "o", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind, out _));
        run.OpenPack(0);
        // The stored level -4 reads as level 1.
        Assert.Equal(1, GameManager.currentLevel);
        // The tutorial board has 3 x 2 = 6 blocks, its wall cell included, which halves to 3.
        Assert.Equal(3, OneLineRun.Board.listBlocks.Count / 2);
    }
}
