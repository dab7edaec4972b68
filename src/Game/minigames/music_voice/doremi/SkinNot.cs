using Engine;

/// <summary>A note object or random segment; at Christmas it wears a sock.</summary>
public sealed class SkinNot : Behaviour
{
    public GameObject? objSock;
}
