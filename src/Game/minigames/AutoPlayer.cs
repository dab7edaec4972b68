using System.Numerics;
using Engine;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// Plays one mini-game to a win the way a person would: it looks at what is on screen (objects,
/// their positions, their texts) and answers with gestures on the controls. It never calls the
/// game's methods or sets its state, so a win it reaches is a win a player can reach. Tests and the
/// program run the same players. <see cref="Play"/> is asked for its next gesture only when the
/// last one is over; a finished sequence ends the player's turn.
/// </summary>
public abstract class AutoPlayer
{
    public abstract IEnumerable<Gesture> Play();

    /// <summary>An active object by name in any loaded scene.</summary>
    protected static GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>Where to touch an object: a UI element, a collider or an object through its camera.</summary>
    protected static Vector2 PointOf(GameObject target) => ScreenPoints.Of(target);

    /// <summary>The text shown on the object or its children, if any.</summary>
    protected static string? TextOf(GameObject target) => target.GetComponentInChildren<Text>()?.Value;
}
