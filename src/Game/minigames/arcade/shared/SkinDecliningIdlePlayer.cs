using Engine;

namespace Orvalen;

/// <summary>
/// A player who wants no skin: each skin popup that opens gets its "no thanks", and otherwise the
/// controls stay untouched, so a game with a clock runs out of it.
/// </summary>
public sealed class SkinDecliningIdlePlayer : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        while (true)
        {
            if (OpenSkinPopup() is { } noThanks)
            {
                // Past the popup's opening animation, as a person would read it first.
                yield return Gesture.Wait(0.6f);
                yield return Gesture.Tap(PointOf(noThanks));
            }
            yield return Gesture.Wait(0.5f);
        }
    }

    /// <summary>The "no thanks" of a skin popup on show, if any.</summary>
    public static GameObject? OpenSkinPopup()
    {
        foreach (var popup in GameObject.FindObjectsOfType<UIChooseSkinTwoOffer>())
            if (popup.IsShow && popup.btnClose is { } close && close.GameObject.ActiveInHierarchy) return close.GameObject;
        foreach (var popup in GameObject.FindObjectsOfType<UIChooseSkinTrialOffer>())
            if (popup.IsShow && popup.btnClose is { } close && close.GameObject.ActiveInHierarchy) return close.GameObject;
        return null;
    }
}
