using Engine;

namespace Orvalen;

/// <summary>Starts the whole game over from its first scene.</summary>
public sealed class ResetScene : Behaviour
{
    public void Reset() => Runtime.Current.Scenes.LoadSingleAsync(BootScene.Key);
}
