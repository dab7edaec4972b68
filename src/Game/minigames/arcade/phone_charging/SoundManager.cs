/*
 * Plays the phone game's one-shot effects through a single AudioSource. PhoneScene fills in the
 * source and the clips, Awake publishes the component as Instance, and Start applies the player's
 * sound setting.
 */
using Engine;
using Engine.Audio;

namespace Orvalen.Phone;

/// <summary>The phone game's effect sounds; the win and lose clips are carried but the result screens play their own.</summary>
public sealed class SoundManager : Behaviour
{
    private static readonly RuntimeLocal<SoundManager> instance = new();

    public AudioClip? audio_battery_full;
    public AudioClip? audio_battery_plug_in;
    public AudioClip? audio_battery_plug_out;
    public AudioClip? audio_lose;
    public AudioClip? audio_win;
    public AudioSource? audio_source;

    public static SoundManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value!;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // With no player data the setting counts as true, so the source is not muted.
        if (audio_source != null) audio_source.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this manager, so a newer one that has taken over
        // stays published.
        if (Instance == this) Instance = null;
    }

    public void PlayBatteryFull() => Play(audio_battery_full);

    public void PlayPlugIn() => Play(audio_battery_plug_in);

    public void PlayPlugOut() => Play(audio_battery_plug_out);

    private void Play(AudioClip? clip)
    {
        if (clip != null) audio_source?.PlayOneShot(clip);
    }
}
