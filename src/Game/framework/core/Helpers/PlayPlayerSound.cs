using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;

/// <summary>
/// Plays one of its clips once, each at its own volume, from animation events or controls:
/// <c>playAudio01</c> plays the first clip, <c>playAudio16</c> the sixteenth.
/// </summary>
public sealed class PlayPlayerSound : Behaviour
{
    public float[] myVolume = [];
    public AudioClip?[] myClips = [];
    public Vector3 camPos;

    // One source serves every clip: one-shots overlap on it, so a quick second event does not cut the first.
    private AudioSource? source;

    public void playAudio01() => PlayClip(1);
    public void playAudio02() => PlayClip(2);
    public void playAudio03() => PlayClip(3);
    public void playAudio04() => PlayClip(4);
    public void playAudio05() => PlayClip(5);
    public void playAudio06() => PlayClip(6);
    public void playAudio07() => PlayClip(7);
    public void playAudio08() => PlayClip(8);
    public void playAudio09() => PlayClip(9);
    public void playAudio10() => PlayClip(10);
    public void playAudio11() => PlayClip(11);
    public void playAudio12() => PlayClip(12);
    public void playAudio13() => PlayClip(13);
    public void playAudio14() => PlayClip(14);
    public void playAudio15() => PlayClip(15);
    public void playAudio16() => PlayClip(16);

    private void PlayClip(int number)
    {
        var i = number - 1;
        if (i >= myClips.Length || myClips[i] is not { } clip)
        {
            Log.Warn(GameObject.Name + " has no clip " + number + " to play");
            return;
        }
        var volume = i < myVolume.Length ? myVolume[i] : 1f;
        if (source == null || source.IsDestroyed)
        {
            var holder = new GameObject("One shot audio", Transform);
            holder.Transform.Position = camPos;
            source = holder.AddComponent<AudioSource>();
        }
        source.PlayOneShot(clip, volume);
    }
}
