/*
 * Plays the level drum through a headless session: each test opens its own LevelMapSession with a
 * chosen highest level, sends taps and drags, steps frames, then reads the board, its buttons and
 * the popup. LevelButtons is treated as a ring, so its neighbours are found modulo its count,
 * while buttonInScreens holds the ones near the centre. Steps after a tap matter, because the
 * popup is looked up in the scene only once frames have run. MapBoard.blockScroll and
 * MapBoard.Instance are static, so a test reads them only while its own session is open.
 */
using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.UI;

namespace Game.Tests.minigames.block_puzzle.Map;

/// <summary>The level drum played through the pointer: spinning, renumbering, taps on open and shut levels, and the start popup.</summary>
public sealed class LevelMapTests
{
    [Fact]
    public void SpinningTheMapThenTappingLevelOneOpensItsStartPopupAndClosingItGivesTheDrumBack()
    {
        using var map = new LevelMapSession(maxLevel: 1);
        var turned = map.Map.GetComponent<Engine.ThreeD.Transform3D>()!.LocalRotation;
        map.Spin(100);
        Assert.NotEqual(turned, map.Map.GetComponent<Engine.ThreeD.Transform3D>()!.LocalRotation);
        // The drag that turned the drum must not count as a tap on the button under the finger.
        Assert.Null(map.StartPopup);

        var one = map.Numbered(1);
        // Level 1 is also the highest level reached here, so it is the one to play and not merely
        // an unlocked one.
        Assert.Equal(LevelButton.TypeLevel.Avalable, one.currentLevel);
        map.Host.Tap(map.ScreenOf(one));
        map.Host.Step(2);
        var popup = map.StartPopup!.GetComponent<StartLevelPopup>()!;
        Assert.Equal(1, popup.level);
        Assert.Equal("LEVEL 1", popup.txtLevel!.Value);
        Assert.True(MapBoard.blockScroll);
        Assert.False(map.Map.btnContinue!.ActiveSelf);

        // While the popup is up a drag turns nothing.
        var still = map.Map.GetComponent<Engine.ThreeD.Transform3D>()!.LocalRotation;
        // This drag is 600 points long against the 100 that turned the drum above, so an unchanged
        // rotation can only come from the scroll being blocked.
        map.Host.Drag(new Vector2(540, 300), new Vector2(540, 900), 10);
        Assert.Equal(still, map.Map.GetComponent<Engine.ThreeD.Transform3D>()!.LocalRotation);

        map.Host.Tap(GameObject.Find("BtnClose")!);
        map.Host.Advance(0.5);
        Assert.Null(map.StartPopup);
        Assert.False(MapBoard.blockScroll);
        Assert.True(map.Map.btnContinue!.ActiveSelf);
    }

    [Fact]
    public void TheContinueButtonOpensTheStartPopupOfTheHighestLevelReached()
    {
        using var map = new LevelMapSession(maxLevel: 14);
        Assert.Equal("LEVEL 14", map.Map.txtMaxLevel!.Value);
        map.Host.Tap(GameObject.Find("BtnContinue")!);
        map.Host.Step(2);
        Assert.Equal("LEVEL 14", map.StartPopup!.GetComponent<StartLevelPopup>()!.txtLevel!.Value);
    }

    /// <summary>
    /// A rise of 0 skips the spin and turns on the extra checks of the fresh fill at the end of the
    /// test; positive and negative rises turn the drum opposite ways before the shared checks run.
    /// </summary>
    public static TheoryData<int, float> Spins => new()
    {
        { 1, 0 },
        { 1, 150 },
        { 2, 0 },
        { 14, 0 },
        { 14, 150 },
        { 14, -250 },
        { 300, 400 },
    };

    [Theory]
    [MemberData(nameof(Spins))]
    public void EveryButtonIsClassedByItsNumberAndTheLevelsRunOnUnbrokenAroundTheScreen(int maxLevel, float rise)
    {
        using var map = new LevelMapSession(maxLevel);
        if (rise != 0) map.Spin(rise);
        var buttons = map.Map.LevelButtons;
        // The ring needs spare buttons beyond those on screen, RenumberReach of them twice over.
        Assert.True(buttons.Count >= map.Map.buttonInScreens.Count + (2 * MapBoard.RenumberReach));

        foreach (var b in buttons)
        {
            // With a highest level of 14, number 14 is Avalable, 13 is Unlocked, and both 15 and 0
            // are Lock. The order of the tests matters: out of range numbers are sorted out first,
            // so what is left after the equality check lies between 1 and maxLevel - 1.
            var expected = b.level < 1 || b.level > maxLevel ? LevelButton.TypeLevel.Lock
                : b.level == maxLevel ? LevelButton.TypeLevel.Avalable : LevelButton.TypeLevel.Unlocked;
            Assert.Equal(expected, b.currentLevel);
            Assert.Equal(b.currentLevel == LevelButton.TypeLevel.Avalable, b.fxLight!.ActiveSelf);
            Assert.Equal(b.currentLevel != LevelButton.TypeLevel.Lock, b.txtLevel!.GameObject.ActiveSelf);
            Assert.Equal(LevelMapLooks.Buttons[(int)b.currentLevel].Color, b.meshRenderer!.Color);
        }
        // Zero is allowed, since a long spin may leave the highest level on no button at all; two
        // would mean that the same number was given out twice.
        Assert.True(buttons.Count(b => b.currentLevel == LevelButton.TypeLevel.Avalable) <= 1);

        // Every button the camera can see, up to the drum's far edge, is one on from the one below it.
        var n = buttons.Count;
        var eye = map.Map.camera!.Pose.Position;
        // Length of the tangent from the eye to the drum, taken as a circle round the origin: an
        // eye 5 away from a drum of radius 3 gives the root of 25 - 9, which is 4. A button nearer
        // than that lies on the side facing the camera.
        var horizon = MathF.Sqrt(eye.LengthSquared() - (LevelMapScene.DrumRadius * LevelMapScene.DrumRadius));
        var seen = buttons.Where(b => Vector3.Distance(b.Position, eye) < horizon).ToList();
        // The seen set must contain each button of buttonInScreens and may hold more, because it
        // reaches out to the drum's edge.
        Assert.Superset(map.Map.buttonInScreens.ToHashSet(), seen.ToHashSet());
        // The lowest is the seen button whose predecessor in the ring is not seen. Adding n - 1
        // steps back one without going negative: index 0 of 30 gives 29. Single also fails if the
        // seen buttons form two separate runs or fill the whole ring.
        var lowest = buttons.IndexOf(seen.Single(b => !seen.Contains(buttons[(buttons.IndexOf(b) + n - 1) % n])));
        // Pairs are compared, hence one step fewer than there are buttons, and the modulo carries
        // the walk over the end of the list.
        for (var i = 0; i < seen.Count - 1; i++)
            Assert.Equal(buttons[(lowest + i) % n].level + 1, buttons[(lowest + i + 1) % n].level);

        if (rise == 0)
        {
            // Fresh from the fill: the level to play is the lowest on screen, the walk back numbers only passed levels.
            Assert.Equal(maxLevel, map.Map.buttonInScreens[0].level);
            Assert.DoesNotContain(buttons, b => b.level < 1 && b.currentLevel != LevelButton.TypeLevel.Lock);
            // Passed levels are limited either by how many exist or by the buttons left off
            // screen. A highest level of 1 gives 0 and a highest level of 2 gives 1.
            Assert.Equal(Math.Min(maxLevel - 1, buttons.Count - map.Map.buttonInScreens.Count), buttons.Count(b => b.currentLevel == LevelButton.TypeLevel.Unlocked));
        }
    }

    [Fact]
    public void TapsOnShutButtonsAndDragsOffAButtonOpenNothing()
    {
        using var map = new LevelMapSession(maxLevel: 1);
        // Turned up, the buttons below level 1 come on screen numbered 0, -1, ... and shut.
        map.Spin(100);
        // The list is fixed before the loop, because the taps below step frames and the board may
        // change buttonInScreens meanwhile.
        var shut = map.Map.buttonInScreens.Where(b => b.currentLevel == LevelButton.TypeLevel.Lock).ToList();
        Assert.Contains(shut, b => b.level < 1);
        Assert.Contains(shut, b => b.level > 1);
        foreach (var button in shut)
        {
            // The drum is halted before the screen point is worked out, so the button is still
            // there when the tap lands.
            map.Map.Body.AngularVelocity = Vector3.Zero;
            map.Host.Tap(map.ScreenOf(button));
            map.Host.Step(2);
            Assert.Null(map.StartPopup);
        }

        var one = map.Numbered(1);
        var at = map.ScreenOf(one);
        // Level 1 is open, so a plain tap here would bring up its popup; only the 400 points of
        // travel keep it shut.
        map.Host.Drag(at, at + new Vector2(0, 400), 10);
        map.Host.Step(2);
        Assert.Null(map.StartPopup);
    }

    [Fact]
    public void WithNoButtonNearTheCentreTheNumbersAreLeftAsFilled()
    {
        using var map = new LevelMapSession(maxLevel: 5);
        // The reach is made so small that no button counts as on screen, and UpdateUI is called by
        // hand to fill the drum again under that setting.
        map.Map.distanceInScreen = 0.001f;
        map.Map.UpdateUI();
        Assert.Empty(map.Map.buttonInScreens);
        // The fill counts up from the highest level in list order: index 0 shows 5, index 3 shows
        // 8.
        for (var i = 0; i < map.Map.LevelButtons.Count; i++) Assert.Equal(5 + i, map.Map.LevelButtons[i].level);
        map.Spin(100);
        Assert.Empty(map.Map.buttonInScreens);
    }

    public static TheoryData<string, string, string, int[], string> Goals => new()
    {
        // ids, counts, score goal -> block ids of the slots shown, score shown ("" when hidden)
        { "0", "0", "300", [], "300" },
        { "3,5", "4,0", "-1", [3], "" },
        { "1,12,7", "2,6,9", "-1", [1, 12, 7], "" },
    };

    /// <summary>
    /// Ids and counts pair up by position and a count of 0 drops its id, so "3,5" with "4,0" shows
    /// only block 3. A score of -1 hides the score and shows the block box instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goals))]
    public void TheStartPopupShowsTheLevelFilesGoals(string ids, string counts, string score, int[] shown, string scoreShown)
    {
        using var map = new LevelMapSession(maxLevel: 1);
        // The goals are swapped in before the tap, since the popup takes them when it opens.
        map.Map.dataLevels = new DataLevels { dataLevels = [LevelText(ids, counts, score)] };
        map.Host.Tap(map.ScreenOf(map.Numbered(1)));
        map.Host.Step(2);
        var popup = map.StartPopup!.GetComponent<StartLevelPopup>()!;
        // A slot counts as shown by its parent object's state, not by the icon's own.
        var slots = popup.iconTargets.Where(i => i.Transform.Parent!.GameObject.ActiveInHierarchy).ToList();
        var theme = map.Map.shapeThemeData!;
        // Order counts as well: ids 1, 12, 7 must fill the slots in just that order, unsorted.
        Assert.Equal(shown.Select(id => theme.GetSpriteCurrentTheme(id.ToString())).ToList(), slots.Select(s => s.Sprite).ToList());
        Assert.Equal(scoreShown.Length > 0, popup.targetScore!.ActiveInHierarchy);
        Assert.Equal(scoreShown.Length == 0, popup.infoxBox!.ActiveInHierarchy);
        if (scoreShown.Length > 0) Assert.Equal(scoreShown, popup.txtTargetScore!.Value);
        else Assert.Equal(counts.Split(',')[0], popup.txtNumberTarget[0].Value);
    }

    /// <summary>
    /// Levels wrap after 60 files: 61 gives (61 - 1) % 60 + 1 = 1, and 200 gives 199 % 60 + 1 = 20.
    /// Zero and negative levels go to file 1. Level 2 meets the cut off file and so expects the
    /// fallback score instead of 102.
    /// </summary>
    [Theory]
    [InlineData(61, 1)]
    [InlineData(200, 20)]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(2, 2)]
    public void LevelsPastTheLastFileComeRoundAgainAndABrokenFileGivesTheFallbackGoal(int level, int file)
    {
        using var map = new LevelMapSession();
        // File n asks for a score of 100 + n; the second file is cut off.
        var files = Enumerable.Range(1, 60).Select(n => LevelText("0", "0", (100 + n).ToString())).ToList();
        files[1] = "<Board><BlockData>";
        map.Map.dataLevels = new DataLevels { dataLevels = files };
        var target = map.Map.GetTargetLevel(level);
        Assert.Equal(file == 2 ? LevelFile.FallbackScore : 100 + file, target.targetScore);
    }

    /// <summary>
    /// Builds a level file around the three goal fields, with the rest held constant. The arguments
    /// go into the markup unescaped, so they must be plain numbers or comma lists.
    /// </summary>
    internal static string LevelText(string ids, string counts, string score)
    {
        var rows = string.Concat(Enumerable.Repeat("<Row>-1,-1,-1,-1,-1,-1,-1,-1</Row>", 8));
        return $"<Board><ModeName>ADVANCE</ModeName><BlockData>{rows}</BlockData><ShapeInfo>-1,-1,-1</ShapeInfo><Score>0</Score>"
            + "<TotalRescueDone>0</TotalRescueDone><TotalFreeRescueDone>0</TotalFreeRescueDone><MovesCount>0</MovesCount>"
            + $"<TargetBlock>{ids}</TargetBlock><NumberTargetBlock>{counts}</NumberTargetBlock><TargetScore>{score}</TargetScore></Board>";
    }
}
