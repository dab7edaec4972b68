namespace Orvalen;

/// <summary>The kinds of wearable item; their names form saved keys.</summary>
public enum TypeEquipment
{
    Mask = 0,
    Hat = 1,
    DO_RE_MI = 2,
    CHICKEN_SCREAM = 3,
}
