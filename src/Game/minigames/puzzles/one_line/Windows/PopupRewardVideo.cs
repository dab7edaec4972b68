using Engine;

namespace OnelineGame;

/// <summary>A pause popup offering hints for a video; nothing opens it and it grants nothing.</summary>
public sealed class PopupRewardVideo : Behaviour
{
    public void Cancel()
    {
        GameObject.SetActive(false);
        GameManager.gameState = GameState.PLAYING;
    }

    public void GetMoreHints()
    {
        GameManager.gameState = GameState.PLAYING;
        GameObject.SetActive(false);
    }
}
