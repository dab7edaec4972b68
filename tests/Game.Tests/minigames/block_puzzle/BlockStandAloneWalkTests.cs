using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Storage;

namespace Game.Tests.minigames.block_puzzle;

/// <summary>The stand-alone game's two scenes joined: home, the level map, a picked level's board and back.</summary>
public sealed class BlockStandAloneWalkTests
{
    [Fact]
    public void HomeToTheMapToAPickedLevelsBoardAndBackToTheMap()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GameController.MaxLevelKey, 3);
        using var s = new BlockTemplateSession(store);

        s.Tap("BtnAdvance");
        var map = ArriveOn(s, LevelMapScene.Key, () => MapBoard.Instance != null);
        Assert.Null(BlockTemplateSession.Find("HomeCanvas"));

        // Level 1 is behind the highest reached (3), so its board shows only the popup's pick was carried over.
        var one = MapBoard.Instance!.LevelButtons.Single(b => b.level == 1);
        s.Host.Tap(ScreenOf(one));
        s.Host.Step(2);
        var popup = BlockTemplateSession.Find(MapBoard.StartPopupName)!;
        Assert.True(popup.ActiveSelf);
        Assert.Equal("LEVEL 1", popup.GetComponent<StartLevelPopup>()!.txtLevel!.Value);
        s.Tap("BtnPlay", popup);

        ArriveOn(s, HomeScene.Key, () => GameObject.FindObjectOfType<GamePlay>() is { boardGen: not null });
        s.Host.Advance(1);
        Assert.NotSame(map, SceneFader.Instance!.Current);
        Assert.Null(MapBoard.Instance);
        Assert.Equal((1, 3, GameMode.ADVANCE), (GameController.Instance!.currentLevel, GameController.Instance.maxLevel, GameController.Instance.gameMode));
        Assert.Equal("GamePlay", s.Stack.Peek());
        Assert.False(BlockTemplateSession.Find("HomeCanvas")!.ActiveSelf);

        // A lost level's home button goes back to the map, which still counts from the highest level.
        s.EndStuck(GameObject.FindObjectOfType<GamePlay>()!);
        var lose = s.Stack.loseScreen!;
        Assert.True(lose.ActiveSelf);
        Assert.Equal("Level 1", lose.GetComponent<Orvalen.LosePopup>()!.txtLevel!.Value);
        s.Tap("BtnHome", lose);
        ArriveOn(s, LevelMapScene.Key, () => MapBoard.Instance != null);
        Assert.Null(GameObject.FindObjectOfType<GamePlay>());
        Assert.Equal("LEVEL 3", MapBoard.Instance!.txtMaxLevel!.Value);
        Assert.Equal(3, store.GetInt(GameController.MaxLevelKey));

        // The map's back button fades home, where no board opens by itself.
        s.Tap("BtnBack");
        ArriveOn(s, HomeScene.Key, () => BlockTemplateSession.Find("BtnPlay") != null);
        s.Host.Advance(1);
        Assert.Null(GameObject.FindObjectOfType<GamePlay>());
        Assert.True(BlockTemplateSession.Find("HomeCanvas")!.ActiveSelf);
        Assert.DoesNotContain(s.Host.LogSink.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>Frames until the fade has lifted on the named scene and what it should show is there.</summary>
    private static Engine.Scenes.Scene ArriveOn(BlockTemplateSession s, string scene, Func<bool> shown)
    {
        s.Host.RunUntil(() => SceneFader.Instance is { IsFading: false, Current: { } current } && current.Key == scene && shown(), 60 * 20);
        return SceneFader.Instance!.Current!;
    }

    private static Vector2 ScreenOf(LevelButton button)
    {
        var p = MapBoard.Instance!.camera!.WorldToScreenPoint(button.Position);
        return new Vector2(p.X, p.Y);
    }
}
