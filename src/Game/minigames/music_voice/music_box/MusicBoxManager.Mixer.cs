using Engine.Audio;

namespace Minigame.Zirto;

public sealed partial class MusicBoxManager
{
    private AudioMixer? stageMixer;
    private readonly List<AudioMixerGroup> singerGroups = new();

    /// <summary>The exposed pitch-shift parameter of a singer's group.</summary>
    public static string PitchParameter(int singer) => "PitchBend" + singer;

    /// <summary>
    /// The group a singer's loop plays into, with its pitch shift exposed; one mixer serves every
    /// theme of this opening, so loads do not pile up groups.
    /// </summary>
    public AudioMixerGroup SingerGroup(int singer)
    {
        stageMixer ??= AudioMixer.Create(AudioSystem.Current, "MusicBox");
        while (singerGroups.Count <= singer)
        {
            var i = singerGroups.Count;
            var group = stageMixer.CreateGroup("Singer" + i);
            stageMixer.Expose(PitchParameter(i), group, AudioMixerParameter.PitchShift);
            singerGroups.Add(group);
        }
        return singerGroups[singer];
    }
}
