using Engine;

namespace Orvalen;

/// <summary>The win emoji over a level; its animation comes with the screens.</summary>
public sealed class UIInGame : Behaviour
{
    public bool IsShown { get; private set; }

    public void TurnOnEmoji() => IsShown = true;

    /// <summary>Hides the emoji at once.</summary>
    public void TweenDone() => IsShown = false;
}
