/*
 * Checks single rules of the face puzzle by stepping a FacePuzzleRun, which opens the game at its
 * mode chooser with the preferences a test has saved. Most tests tap through BtnClassic or
 * BtnSelfie and BtnPlay, then use TapTable to start or place parts. Others call AdvanceLevel or
 * the face chooser directly to reach states that would take many games. Expected values are read
 * from the manager, its current face and the preferences.
 */
using Engine;
using Minigame.Zirto;
using Orvalen;
using static Minigame.Zirto.FacePuzzleManager;

namespace Game.Tests.minigames.music_voice.face_puzzle;

public sealed class FacePuzzleRulesTests
{
    [Fact]
    public void TheTutorialStopsTheFirstTwoPartsOnTheirPlacesAndWaits()
    {
        // Nothing is saved, so the missing TutorialKey makes this the tutorial.
        using var run = new FacePuzzleRun();
        run.Tap("BtnClassic");
        run.Tap("BtnPlay");
        run.TapTable();
        var face = run.Game.currentFace!;
        var first = face.currentElement!;

        // Long enough for an unaided part to fall past its place. In the tutorial it must instead
        // wait at its designed height, still in the DROP stage but not activated, and cost no
        // life.
        run.Host.Advance(8);
        Assert.Equal(FaceElement.Stage.DROP, first.currentStage);
        Assert.False(first.activated);
        Assert.Equal(first.DesignedPosition.Y, first.Transform.LocalPosition.Y, 3);
        Assert.True(run.Game.UIControl!.tutorialPanel!.ActiveSelf);
        Assert.Equal(2, face.life);

        // This tap places the waiting part and brings on the next one, which must stop in the same
        // way.
        run.TapTable();
        run.Host.Advance(8);
        var second = face.currentElement!;
        Assert.NotSame(first, second);
        Assert.False(second.activated);
        Assert.Equal(second.DesignedPosition.Y, second.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void WithNoCameraTheSelfiePlayButtonOnlyWarns()
    {
        // UseDevices is given no device, so the selfie mode has no camera to open.
        using var run = new FacePuzzleRun(prefs => prefs.SetInt(TutorialKey, 1), services => services.Camera.UseDevices());
        run.Tap("BtnSelfie");
        run.Tap("BtnPlay");

        Assert.True(GameObject.Find("CamWarning") != null);
        Assert.True(GameObject.Find("BtnPlay") != null);
        // No current part and all parts IDLE show that the press on play did not start the face
        // behind the warning.
        Assert.Null(run.Game.currentFace!.currentElement);
        Assert.All(run.Game.currentFace.elements, part => Assert.Equal(FaceElement.Stage.IDLE, part.currentStage));
    }

    /// <summary>
    /// Random choice begins in two ways: by advancing from index 5, or from any index, here 2, once
    /// FinishedKey is stored.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(2, true)]
    public void AfterTheLastDesignedLevelTheNextFaceIsRandomButNeverTheSameTwiceRunning(int index, bool finished)
    {
        using var run = new FacePuzzleRun(prefs =>
        {
            prefs.SetInt(LevelKey, index);
            if (finished) prefs.SetInt(FinishedKey, 1);
        });
        var difficulties = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            run.Game.AdvanceLevel();
            var next = run.Harness.Prefs.GetInt(LevelKey, -1);
            Assert.InRange(next, 0, run.Game.levels.Length - 1);
            // Compared with the starting index each time, because AdvanceLevel moves on from the
            // level being played and not from the one it last stored.
            Assert.NotEqual(index, next);
            difficulties.Add(run.Harness.Prefs.GetInt(ClassicDifficultyKey, -1));
        }
        Assert.True(run.Harness.Prefs.HasKey(FinishedKey));
        // Each advance also draws a classic difficulty, and forty draws must have produced all
        // three.
        Assert.Equal([0, 1, 2], difficulties.Order());
    }

    /// <summary>
    /// The current face is not offered and there are three slots at most: 1 level fills none, 2
    /// fill one, 6 fill three.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(6, 3)]
    public void TheFaceChooserOffersOnlyTheFacesThereAre(int levelCount, int slotsShown)
    {
        using var run = new FacePuzzleRun();
        var levels = run.Game.levels[..levelCount];
        var chooser = run.Game.UIControl!.faceSelectUI!;
        chooser.Open(0, levels);
        run.Host.Step(2);

        Assert.Equal(slotsShown, chooser.elements.Count(e => e.GameObject.ActiveInHierarchy));
        // With a single level the next index can only be 0, so the rule against repeats has to
        // give way there.
        run.Game.levels = levels;
        run.Game.AdvanceLevel();
        Assert.InRange(run.Harness.Prefs.GetInt(LevelKey, -1), 0, levelCount - 1);
    }

    [Fact]
    public void ThePressThatStartsAPartIsIgnoredAndADropLeftAloneCostsALife()
    {
        using var run = new FacePuzzleRun(prefs => prefs.SetInt(TutorialKey, 1));
        run.Tap("BtnClassic");
        run.Host.Tap(GameObject.Find("BtnPlay")!);
        run.Host.Advance(0.4);
        run.TapTable();
        var part = run.Game.currentFace!.currentElement!;
        // Still active and dropping right after the tap, so the press that started the part did
        // not also stop it.
        Assert.True(part.activated);
        Assert.Equal(FaceElement.Stage.DROP, part.currentStage);

        run.Host.RunUntil(() => run.Game.currentFace.currentElement != part, 600);
        // A part nobody stops ends half the vertical height below the middle, and one of the two
        // lives is gone.
        Assert.Equal(-0.5f * run.Game.verticalHeight, part.Transform.LocalPosition.Y, 3);
        Assert.Equal(1, run.Game.currentFace.life);
    }

    [Fact]
    public void TheFaceChooserIsFreeOnceAndThenAsksForAVideo()
    {
        using var run = new FacePuzzleRun(prefs =>
        {
            prefs.SetInt(TutorialKey, 1);
            prefs.SetInt(LevelKey, 1);
            prefs.SetInt(DisplayKey, 2);
        });
        run.Tap("BtnClassic");
        var before = run.Game.currentFace!;
        Assert.False(GameObject.Find("FaceSlot0")!.Transform.Find("Video")!.GameObject.ActiveSelf);

        run.Tap("FaceSlot0");
        var chosen = run.Game.currentFace!;
        Assert.NotSame(before, chosen);
        Assert.True(run.Harness.Prefs.HasKey(FreeChoiceKey));
        Assert.Null(GameObject.Find("FaceSelectUI"));
        // Choosing a face swaps the one on the table but leaves the saved level alone.
        Assert.Equal(1, run.Harness.Prefs.GetInt(LevelKey, -1));

        // Opened again by hand: with FreeChoiceKey now stored the slot carries the video mark, and
        // tapping it must not swap the face at once.
        run.Game.UIControl!.faceSelectUI!.Open(1, run.Game.levels);
        run.Host.Step(30);
        Assert.True(GameObject.Find("FaceSlot0")!.Transform.Find("Video")!.GameObject.ActiveSelf);
        run.Host.Tap(GameObject.Find("FaceSlot0")!);
        Assert.Same(chosen, run.Game.currentFace);
    }
}
