using Engine.Audio;

namespace Engine.Tweening;

/// <summary>
/// Volume fades of an audio source, on game time by default (<see cref="Tween.SetUpdate"/> for real
/// time). The volume moves once a frame, which is smooth enough for fades of a tenth of a second and up.
/// </summary>
public static class AudioSourceTweens
{
    public static Tween TweenVolume(this AudioSource source, float end, float duration) =>
        Tweener.To(source, static x => x.Volume, static (x, v) => x.Volume = v, Mathf.Clamp01(end), duration);
}
