using Engine;
using Engine.UI;
using Orvalen.UI;

namespace Orvalen.TapCorrect;

/// <summary>The line under the play that says what a tap does; it never takes a touch.</summary>
public static class TapPrompt
{
    public static Text Add(LevelScreens screens, string text)
    {
        var pill = screens.PlayCanvas.AddChild("Prompt", Anchors.Bottom, new(0, 230), new(860, 110));
        pill.AddImage(UISprites.RoundedRect(55, 6), new Color(0.08f, 0.04f, 0.2f, 0.6f)).RaycastTarget = false;
        var label = pill.AddChild("Text", Anchors.Stretch).AddText(text, 50, ShellArt.Gold);
        label.RaycastTarget = false;
        return label;
    }
}
