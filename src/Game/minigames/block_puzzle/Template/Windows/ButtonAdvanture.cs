using Engine;
using Engine.Storage;

namespace BlockPuzzle;

/// <summary>The level mode's button: a dot on it until the player has gone into the levels once.</summary>
public sealed class ButtonAdvanture : Behaviour
{
    public GameObject? notificationIcon;
    public bool isClickAdvanture = true;

    protected override void Awake() => notificationIcon?.SetActive(Prefs.GetInt(GameBoardGenerator.FirstAdvantureModeKey, 0) != 1);

    public void OnAction()
    {
        Prefs.SetInt(GameBoardGenerator.FirstAdvantureModeKey, 1);
        notificationIcon?.SetActive(false);
    }
}
