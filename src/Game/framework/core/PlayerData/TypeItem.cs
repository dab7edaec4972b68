namespace Orvalen;

/// <summary>The currencies the top bar shows.</summary>
public enum TypeItem
{
    Coin = 0,
    Key = 1,
}
