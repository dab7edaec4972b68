/*
 * Checks the helper components around the connect-dots board: the camera that sizes itself per
 * level, the coin-backed hint counter, the countdown view, and the manager with its strip of level
 * cells. The level and coins are written to the host's Prefs before the component or data object
 * that reads them is created, so that order matters in new tests. The timer test is the exception:
 * it needs a running game from ConnectDotsStage, because a timeout has to change that game's
 * state.
 */
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Orvalen;

namespace Game.Tests.minigames.puzzles.connect_dots;

/// <summary>The scene pieces a connect-dots scene may carry besides the game itself.</summary>
public sealed class ConnectDotsSceneToolsTests
{
    /// <summary>
    /// The table gets entries for levels 1 to 3, but only level 2 is given a size. Stored level 2
    /// with size 7 yields 7; level 3 has no size set, level 9 has no entry, and -4 is not a usable
    /// size, so these yield 10.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 7f)]
    [InlineData(3, 0, 10f)]
    [InlineData(9, 7, 10f)]
    [InlineData(2, -4, 10f)]
    public void TheLevelCameraTakesItsSizeFromTheTableOrFallsBackToTen(int storedLevel, int sizeOfLevelTwo, float expected)
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt(LinkDotGamedata.LevelKey, storedLevel);
        var table = new DataCamlevel();
        table.Gen(3);
        table.GetCamModelOfLevel(2)!.Value = sizeOfLevelTwo;

        var holder = new GameObject("LevelCam");
        // Kept inactive while it is assembled, so the table is assigned before activation lets the
        // component look for it.
        holder.SetActive(false);
        var cam = holder.AddComponent<Camera>();
        holder.AddComponent<CamLevelLinkDot>()._dataCamLevel = table;
        holder.SetActive(true);

        Assert.Equal([1, 2, 3], table._listCamModel.Select(m => m.Level));
        Assert.Equal(expected, cam.OrthographicSize);
    }

    [Fact]
    public void TheHintCounterStartsFromTheStoredCoinsAndStoresEveryChange()
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt(HintModel.CoinKey, 4);
        var data = new LinkDotGamedata();
        var seen = new List<int>();
        data.HintModel.HintChanged += seen.Add;

        // Repeated reads must return one object, otherwise the handler added above would sit on a
        // different model from the one changed below.
        Assert.Same(data.HintModel, data.HintModel);
        Assert.Equal(4, data.HintModel.Hint);
        data.HintModel.Hint = 3;
        Assert.Equal(3, host.Runtime.Prefs.GetInt(HintModel.CoinKey, 0));
        // Only the assignment raised the event; loading the starting 4 did not.
        Assert.Equal([3], seen);
    }

    [Fact]
    public void TheTimerViewCountsDownWhilePlayingAndLosesAtZero()
    {
        using var stage = new ConnectDotsStage();
        var text = Canvas.Create().RectTransform.AddChild("Time", Anchors.Center, size: new(200, 80)).GameObject.AddComponent<Text>();
        var view = new GameObject("TimerView").AddComponent<UILinkDotManager>();
        view._timeCoolDownTxt = text;
        view.SetLevelTime(90);
        Assert.Equal("01:30", text.Value);
        Assert.Equal((1, 30), (view._minutes, view._seconds));

        // 88.5 seconds remain and the text reads 01:29, so a second that has begun still shows in
        // full.
        stage.Host.Advance(1.5);
        Assert.Equal("01:29", text.Value);

        view.SetLevelTime(1);
        stage.Host.RunUntil(() => stage.Game.GamePlayState != GAMEPLAYSTATE.PLAYING, 300);
        Assert.Equal("00:00", text.Value);
        Assert.Equal(GAMEPLAYSTATE.LOSE, stage.Game.GamePlayState);
        // A timeout is reported through GamePlayState alone; isDoneGame stays false here.
        Assert.False(stage.Game.isDoneGame);
    }

    [Fact]
    public void TheTimerSystemFindsTheManagerAndFillsTheStripFromTheStoredLevel()
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt(LinkDotGamedata.LevelKey, 5);
        var on = Sprite.Create(new Texture(2, 2));
        var off = Sprite.Create(new Texture(2, 2));
        var root = Canvas.Create().RectTransform;
        var cells = Enumerable.Range(0, 3).Select(i =>
        {
            var cell = root.AddChild("Cell" + i, Anchors.Center, size: new(80, 80)).GameObject;
            var element = cell.AddComponent<UILevelElement>();
            element._indexLevelTxt = cell.AddComponent<Text>();
            element._bgIndexLevel = new GameObject("Bg" + i).AddComponent<Image>();
            element._enBGLevel = on;
            element._disBGLevel = off;
            return element;
        }).ToList();
        var strip = new GameObject("Strip").AddComponent<UILobbyLinkDot>();
        strip._listUILevelElement = [.. cells];
        var manager = new GameObject("Manager").AddComponent<LinkdotGameManager>();
        // Created after the first manager, so this one must destroy itself and leave Ins pointing
        // at the first.
        var second = new GameObject("SecondManager").AddComponent<LinkdotGameManager>();
        new GameObject("TimerSystem").AddComponent<TimerSystemLinkDot>();
        host.Step(2);

        Assert.Same(manager, LinkdotGameManager.Ins);
        Assert.True(second.IsDestroyed);
        Assert.Equal(SceneSystem.PersistentKey, manager.GameObject.Scene.Key);
        Assert.Equal(5, manager.LinkDotGamedata.Level);

        var shown = strip._listUILevelElement;
        // The strip turns its list round, so the cell assigned last comes first and takes the
        // stored level 5, followed by 6 and 7.
        Assert.Equal([cells[2], cells[1], cells[0]], shown);
        Assert.Equal(["5", "6", "7"], shown.Select(c => c._indexLevelTxt!.Value));
        // Only the cell whose number equals the current level gets the enabled background.
        Assert.Equal([on, off, off], shown.Select(c => c._bgIndexLevel!.Sprite));
        Assert.All(cells, c => Assert.Equal(5, c.currentLevel));
    }
}
