using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Geometry;
using Engine.Physics2D;
using Engine.Text;

namespace Orvalen;

/// <summary>
/// Judges the thing on the board by eye and makes one cut: the knife dragged to where the item's
/// area halves, or to where the meat below the knife weighs the target and half a kilogram more.
/// </summary>
public sealed class Cut50Player : AutoPlayer
{
    /// <summary>Half a kilogram over the target: the scale shows whole kilograms, so this is the safest cut.</summary>
    public const float MeatMargin = 0.5f;

    public override IEnumerable<Gesture> Play()
    {
        yield return Gesture.Wait(0.5f);
        while (true)
        {
            var knife = Find("Knife");
            var whole = Whole();
            if (knife == null || whole == null)
            {
                yield return Gesture.Wait(0.2f);
                continue;
            }
            var point = knife.Transform.GetChild(1).Position;
            var outline = Cut50Outline.World(whole.GameObject);
            Vector2 from, to;
            if (Find("TxtTarget")?.GetComponent<TextRenderer>() is { } target)
            {
                var kg = int.Parse(target.Text.Replace("KG", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
                var mass = whole.GetComponent<Rigidbody2D>()!.Mass;
                var y = Cut50Aim.CutFor(outline, (kg + MeatMargin) / mass, vertical: false);
                from = new Vector2(knife.Transform.Position.X, point.Y);
                to = new Vector2(from.X, y);
            }
            else
            {
                var x = Cut50Aim.CutFor(outline, 0.5f, vertical: true);
                from = new Vector2(point.X, 2.5f);
                to = new Vector2(x, 2.5f);
            }
            yield return Gesture.Drag(ScreenPoints.FromWorld(from, Camera.Main), ScreenPoints.FromWorld(to, Camera.Main), 0.4f);
            // A drag the loading cover or a popup took leaves the whole uncut: look again and retry.
            yield return Gesture.Wait(1f);
        }
    }

    private static Sliceable2D? Whole()
    {
        foreach (var s in GameObject.FindObjectsOfType<Sliceable2D>())
            if (s.IsActiveAndEnabled) return s;
        return null;
    }
}
