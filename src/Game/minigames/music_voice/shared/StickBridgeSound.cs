namespace Pexund.Minigame.StickBridge;

/// <summary>Named sounds of the note player; it has none of its own yet, so playing one does nothing.</summary>
public enum StickBridgeSound
{
}
