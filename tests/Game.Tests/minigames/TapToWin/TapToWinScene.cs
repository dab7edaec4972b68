/*
 * Builds the tap game's level in code: a TapToWinManager, then a canvas with the button, its count
 * label and two result panels, each handed to the manager's fields. The object names matter, since
 * the player looks up TapButton and a test looks up TapToWinCanvas.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Orvalen;

namespace Game.Tests.minigames.TapToWin;

/// <summary>A button with the taps still needed on it, a win panel and a lose panel.</summary>
public sealed class TapToWinScene(int taps, float loseAfter, int throwOnTap) : SceneBuilder
{
    public override void Build(Scene scene)
    {
        var manager = new GameObject("TapToWin").AddComponent<TapToWinManager>();
        manager.tapsToWin = taps;
        manager.loseAfter = loseAfter;
        manager.throwOnTap = throwOnTap;

        var canvas = Canvas.Create("TapToWinCanvas");
        var button = Element(canvas.RectTransform, "TapButton", new Vector2(540, 700), new Vector2(400, 200));
        button.GameObject.AddComponent<Image>();
        manager.btnTap = button.GameObject.AddComponent<Button>();
        manager.txtTaps = Element(button, "Count", new Vector2(200, 100), new Vector2(400, 200)).GameObject.AddComponent<Text>();
        manager.winPanel = Panel(canvas.RectTransform, "WinPanel", LevelResult.Win);
        manager.losePanel = Panel(canvas.RectTransform, "LosePanel", LevelResult.Lose);
    }

    private static ResultPanel Panel(RectTransform parent, string name, LevelResult result)
    {
        var rect = Element(parent, name, new Vector2(540, 1400), new Vector2(800, 300));
        var panel = rect.GameObject.AddComponent<ResultPanel>();
        panel.result = result;
        // A hidden panel reports NotDecided, so no result shows until the manager's Finish
        // activates one of the two.
        rect.GameObject.SetActive(false);
        return panel;
    }

    private static RectTransform Element(RectTransform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        // Both anchors sit on the parent's zero corner, so positions count from there: (200, 100)
        // is the middle of the 400 by 200 button.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
