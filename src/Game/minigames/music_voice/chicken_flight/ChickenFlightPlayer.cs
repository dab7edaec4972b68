using Engine;
using Orvalen;

/// <summary>
/// Plays the flight as a player would: presses PLAY, holds the screen where the hint shows to climb
/// and fly on, lets go to glide down, and ends its turn once the egg is laid.
/// </summary>
public sealed class ChickenFlightPlayer(float holdSeconds = 6f) : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        GameObject? start;
        while ((start = Find("BtnStart")) == null) yield return Gesture.Wait(0.1f);
        var hint = Find("ObjSingToPlay");
        // The loading cover may still take the first touches: press until the button is gone.
        while (Find("BtnStart") != null)
        {
            yield return Gesture.Tap(PointOf(start));
            yield return Gesture.Wait(0.3f);
        }
        if (hint != null) yield return Gesture.Hold(PointOf(hint), holdSeconds);
        while (Find("Egg") == null) yield return Gesture.Wait(0.1f);
    }
}
