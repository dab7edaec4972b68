namespace Engine.Audio;

/// <summary>Master volume and a global pause for everything the game plays.</summary>
public static class AudioListener
{
    public static float Volume
    {
        get => AudioSystem.Current.MasterVolume;
        set => AudioSystem.Current.MasterVolume = value;
    }

    public static bool Pause
    {
        get => AudioSystem.Current.Paused;
        set => AudioSystem.Current.Paused = value;
    }
}
