namespace Game.Tests.Harness;

/// <summary>
/// Puts a lone surrogate into test text. Theory data cannot carry one: the runner mends it to a
/// replacement character on its way to the test, so cases write "&lt;lone&gt;" instead.
/// </summary>
public static class LoneSurrogate
{
    public static string In(string text) => text.Replace("<lone>", "\ud800", StringComparison.Ordinal);
}
