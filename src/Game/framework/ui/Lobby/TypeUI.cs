namespace Orvalen;

/// <summary>The lobby's tab pages, by their button's index.</summary>
public enum TypeUI
{
    Daily = 0,
    Lucky = 1,
    Lobby = 2,
    LeaderBoard = 3,
    Gallery = 4,
}
