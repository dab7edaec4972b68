using Engine;

/// <summary>A height marker on the track: from here on the sing control holds this note height.</summary>
public sealed class ObjCheckVoice : Behaviour
{
    public int numVoice;
}
