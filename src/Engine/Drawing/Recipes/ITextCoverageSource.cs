namespace Engine.Drawing.Recipes;

/// <summary>
/// Renders a line of text to an 8-bit coverage mask (top row first). Backends with a font provide
/// it so recipes can bake text into sprites.
/// </summary>
public interface ITextCoverageSource
{
    bool TryRenderText(string text, float pixelSize, out int width, out int height, out byte[] coverage);
}
