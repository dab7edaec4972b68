using Engine;
using Engine.Diagnostics;

namespace Orvalen.UI;

/// <summary>
/// The framework's message popup. Until the popup screen exists it keeps the messages it was
/// asked to show and writes them to the log.
/// </summary>
public static class PopupDialogCanvas
{
    private sealed class Shown
    {
        public readonly List<string> Texts = new();
    }

    /// <summary>The messages shown this run, oldest first.</summary>
    public static IReadOnlyList<string> ShownTexts => Runtime.Current.GetOrAddSystem(() => new Shown()).Texts;

    public static void Show(string text)
    {
        Runtime.Current.GetOrAddSystem(() => new Shown()).Texts.Add(text);
        Log.Info("Popup: " + text);
    }
}
