namespace Orvalen;

/// <summary>The lucky wheel's data; the player data reads only its daily video spins.</summary>
public sealed class DataLuckyWheel
{
    public int NumberSpinDaily = 3;
}
