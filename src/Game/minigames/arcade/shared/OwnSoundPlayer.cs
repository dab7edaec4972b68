using Engine;
using Engine.Audio;

namespace Orvalen;

/// <summary>
/// The base of a mini-game's own sound player: one source, muted when the player turned sound off.
/// The setting is read once, when the round starts, so a change takes effect in the next round.
/// </summary>
public abstract class OwnSoundPlayer : Behaviour
{
    public AudioSource? audioSource;

    /// <summary>A new object carrying the player and its source.</summary>
    public static T Add<T>(string name) where T : OwnSoundPlayer, new()
    {
        var obj = new GameObject(name);
        var player = obj.AddComponent<T>();
        player.audioSource = obj.AddComponent<AudioSource>();
        return player;
    }

    protected override void Start()
    {
        if (audioSource != null) audioSource.Mute = !(PlayerDataManager.Instance?.GetSoundSetting() ?? true);
    }

    protected void Play(AudioClip? clip)
    {
        if (clip != null) audioSource?.PlayOneShot(clip);
    }
}
