namespace Orvalen;

/// <summary>The controller of a level scene that has no game controller of its own.</summary>
public class LobbyManager : LevelManager
{
    public override void StartLevel()
    {
    }
}
