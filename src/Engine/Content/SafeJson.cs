using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Reads JSON that came from outside the program (saves, shipped data, downloaded config). Bad
/// text does not only raise JSON errors: a lone surrogate fails the transcoding with an argument
/// error, a string read of one fails with an invalid-operation error, a number read out of range
/// with a format error. Each of those means "this text is damaged", so each comes back as false
/// with the reason, and the caller falls back as it would for any other damage.
/// </summary>
public static class SafeJson
{
    /// <summary>Parses <paramref name="text"/> and reads its root with <paramref name="read"/>, all under one guard.</summary>
    public static bool TryRead<T>(string text, Func<JsonElement, T> read, [MaybeNullWhen(false)] out T result, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            result = read(document.RootElement);
            error = "";
            return true;
        }
        catch (Exception ex) when (IsBadText(ex))
        {
            result = default;
            error = ex.Message;
            return false;
        }
    }

    private static bool IsBadText(Exception ex) =>
        ex is JsonException or ArgumentException or InvalidOperationException or FormatException or OverflowException or KeyNotFoundException;
}
