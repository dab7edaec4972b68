using Engine.Desktop.Drawing;

namespace Engine.Tests.Drawing;

/// <summary>
/// The one canvas window a test process can have. Tests that open it share a collection, so they
/// take turns; where no window can be opened the test is reported skipped with the reason.
/// </summary>
internal static class TestWindow
{
    public const string Collection = "Canvas window";

    public static CanvasWindow OpenOrSkip()
    {
        var window = CanvasWindow.TryOpen(540, 960, out var reason);
        if (window == null) Assert.Skip($"No window can be opened here: {reason}");
        return window;
    }
}
