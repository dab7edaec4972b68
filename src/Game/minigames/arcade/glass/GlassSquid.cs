using Engine;

namespace Orvalen;

/// <summary>One glass panel of the bridge: the whole panel, its safe mark, and the shards it breaks into.</summary>
public sealed class GlassSquid : Behaviour
{
    public GameObject? objGreen;
    public GameObject? objGlass;
    public GameObject? objSpine;

    public bool IsBroken => objSpine is { ActiveSelf: true };

    public void Break()
    {
        objGlass?.SetActive(false);
        objSpine?.SetActive(true);
    }
}
