using System.Numerics;
using Engine;

namespace Orvalen.Phone;

/// <summary>
/// Follows the table file's plug plan: each plug dragged from where it lies onto its outlet, and
/// dragged again where it is not seen sitting there (an ad over the game may have taken the drag).
/// </summary>
public sealed class PhonePlayer : AutoPlayer
{
    public const float DragSeconds = 0.5f;
    public const int TriesPerStep = 20;

    public override IEnumerable<Gesture> Play()
    {
        var layout = PhoneLayout.Load();
        foreach (var step in layout.Plan)
        {
            for (var attempt = 0; attempt < TriesPerStep; attempt++)
            {
                var plug = Find(PhoneLayout.PlugName(step.Plug));
                var outlet = Find(PhoneLayout.OutletName(step.Socket, step.Outlet));
                if (plug == null || outlet == null)
                {
                    yield return Gesture.Wait(0.2f);
                    continue;
                }
                if (Sits(plug, outlet)) break;
                // Touched where it lies now: a moved collider's bounds lag behind the plug.
                var at = plug.Transform.Position;
                yield return Gesture.Drag(ScreenPoints.FromWorld(new Vector2(at.X, at.Y), Engine.Drawing.Camera.Main), PointOf(outlet), DragSeconds);
                yield return Gesture.Wait(0.3f);
            }
        }
        while (true) yield return Gesture.Wait(0.5f);
    }

    private static bool Sits(GameObject plug, GameObject outlet) =>
        Vector3.Distance(plug.Transform.Position, outlet.Transform.Position) < 0.05f;
}
