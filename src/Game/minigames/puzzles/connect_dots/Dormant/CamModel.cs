namespace Orvalen;

/// <summary>The camera size for one level number.</summary>
public sealed class CamModel
{
    public int Level;
    public int Value;
}
