using Engine;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;
using Orvalen.UI;

namespace Game.Tests.framework.ui;

/// <summary>What the player sees of the lobby list, and taps on it through the real pointer.</summary>
public sealed class LobbyView(GameHarness game)
{
    public UIChooseLevel List => game.Manager.UiController!.UIChooseLevel!;

    /// <summary>The cells on screen in list order, hidden second cells left out.</summary>
    public List<ItemChooseLevel> Cells()
    {
        var list = List.scroller!.myScroller!;
        return list.Rows.Where(r => r.GameObject.ActiveInHierarchy)
            .OrderByDescending(r => r.AnchoredPosition.Y)
            .Select(r => r.GameObject.GetComponent<AnimalCellView>()!)
            .SelectMany(v => new[] { v.itemLevel1!, v.itemLevel2! })
            .Where(c => c.GameObject.ActiveInHierarchy)
            .ToList();
    }

    public List<string> Names() => Cells().Select(c => c.txtNameGame!.Value).ToList();

    public void Tap(Component target) => game.Host.Tap(((RectTransform)target.Transform).WorldRect.Center);

    public void TapCell(LEVEL_NAME level) => Tap(Cells().Single(c => c.numChoose == (int)level).btnChoose!);

    /// <summary>Opens a game from its cell, lets it run a moment and goes home to the list again.</summary>
    public void PlayAndGoHome(LEVEL_NAME level)
    {
        TapCell(level);
        game.WaitForLevel(level);
        game.Host.Advance(2);
        game.Manager.LoadHome();
        game.Host.RunUntil(() => game.LoadedLevel == null, 60);
        game.Host.Step(2);
    }
}
