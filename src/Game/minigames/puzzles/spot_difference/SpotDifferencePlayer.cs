using Engine;
using Engine.UI;

namespace Orvalen.SpotDifference;

/// <summary>
/// Looks over the grid in play for the one button that looks like no other and taps it. A
/// challenge goes on until the result shows; free play ends its turn after ten finds.
/// </summary>
public sealed class SpotDifferencePlayer(string gridName) : AutoPlayer
{
    public const int FreePlayFinds = 10;

    public override IEnumerable<Gesture> Play()
    {
        var finds = 0;
        while (finds < FreePlayFinds || GameManager.Instance?.typeLevelPlay == TypeLevelPlay.CHALLENGE)
        {
            var odd = Odd(Find(gridName));
            if (odd == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            yield return Gesture.Tap(PointOf(odd));
            finds++;
            yield return Gesture.Wait(0.35f);
        }
        yield return Gesture.Wait(0.3f);
    }

    /// <summary>The button whose look (its colour and its picture) no other button shares.</summary>
    public static GameObject? Odd(GameObject? grid)
    {
        if (grid == null) return null;
        var buttons = new List<(GameObject Button, (Color, object?) Look)>();
        foreach (var child in grid.Transform.Children)
        {
            var image = child.GameObject.GetComponent<Image>();
            if (image == null) continue;
            object? picture = null;
            foreach (var inner in child.Children) picture ??= inner.GameObject.GetComponent<Image>()?.Sprite;
            buttons.Add((child.GameObject, (image.Color, picture)));
        }
        foreach (var (button, look) in buttons)
            if (buttons.Count(b => b.Look.Equals(look)) == 1) return button;
        return null;
    }
}
