using Engine;
using Engine.Audio;
using Orvalen;

/// <summary>
/// The shared clips of the sound player. A scene may hand it its own; whatever is left empty is
/// filled with the framework's synthesised sounds when the object wakes.
/// </summary>
public sealed class SoundData : Behaviour
{
    public AudioClip? AudioClickBtn;
    public AudioClip? AudioReward;
    public AudioClip? AudioWin;
    public AudioClip? AudioLose;
    public List<AudioClip> AudiosLobby = new();
    // Game music, reachable only through PlayBGM(index); the framework starts none of it.
    public List<AudioClip> AudioBgs = new();
    public List<AudioClip> AudioCamThans = new();
    public AudioClip? Audio5sOnly;

    protected override void Awake() => FillMissing();

    /// <summary>
    /// Renders the framework's sounds on a worker thread. The lobby tunes take over a second to
    /// make; made here while the splash runs, the sound player that wakes with the master scene
    /// finds them ready instead of freezing the splash's bar. The shared cache makes each once.
    /// </summary>
    public static Task PrepareShared() => Task.Run(static () =>
    {
        for (var i = 0; i < LobbyTunes.Count; i++) LobbyTunes.Get(i);
        SharedSoundRecipes.ButtonClick();
        SharedSoundRecipes.Reward();
        SharedSoundRecipes.Win();
        SharedSoundRecipes.Lose();
        SharedSoundRecipes.FiveSecondsLeft();
        for (var i = 0; i < SharedSoundRecipes.CheerCount; i++) SharedSoundRecipes.Cheer(i);
    });

    public void FillMissing()
    {
        AudioClickBtn ??= SharedSoundRecipes.ButtonClick();
        AudioReward ??= SharedSoundRecipes.Reward();
        AudioWin ??= SharedSoundRecipes.Win();
        AudioLose ??= SharedSoundRecipes.Lose();
        Audio5sOnly ??= SharedSoundRecipes.FiveSecondsLeft();
        if (AudiosLobby.Count == 0)
            for (var i = 0; i < LobbyTunes.Count; i++) AudiosLobby.Add(LobbyTunes.Get(i));
        if (AudioCamThans.Count == 0)
            for (var i = 0; i < SharedSoundRecipes.CheerCount; i++) AudioCamThans.Add(SharedSoundRecipes.Cheer(i));
    }
}
