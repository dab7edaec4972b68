using Engine;

namespace OnelineGame;

/// <summary>A pause popup offering a hint; nothing opens it in the shipped flow.</summary>
public sealed class PopupHint : Behaviour
{
    protected override void OnEnable() => GameManager.gameState = GameState.PAUSING;

    public void Cancel()
    {
        GameObject.SetActive(false);
        GameManager.gameState = GameState.PLAYING;
    }

    public void UseHint()
    {
    }
}
