namespace Pexund.Minigame.HoriEndless;

/// <summary>The mini shop's action buttons, also their index in its button list (3 is kept free).</summary>
public enum TypeButtonBehavior
{
    SELECT = 0,
    SELECTED = 1,
    PURCHASE = 2,
    EXPIRED = 4,
}
