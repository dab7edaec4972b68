using Engine.Audio;

namespace Minigame.Zirto;

/// <summary>
/// A reference to an instrument's data that is made when it is loaded: its loop is synthesised on a
/// worker, so a theme load never stalls a frame, and the rest (pictures) is put together on the
/// main thread once the loop is ready. Releasing the handle drops the loop's samples.
/// </summary>
public sealed class MBInstrumentReference(string name, Func<AudioClip> renderAudio, Func<AudioClip, MBInstrumentData> assemble)
{
    public string Name { get; } = name;

    public Handle LoadAsync() => new(Task.Run(renderAudio), assemble);

    public MBInstrumentData LoadNow() => assemble(renderAudio());

    public override string ToString() => Name;

    public sealed class Handle(Task<AudioClip> audio, Func<AudioClip, MBInstrumentData> assemble)
    {
        private MBInstrumentData? result;

        public bool IsDone => audio.IsCompleted;

        /// <summary>The data once the loop is made (null if making it failed); read it on the main thread.</summary>
        public MBInstrumentData? Result
        {
            get
            {
                if (result != null || !audio.IsCompletedSuccessfully) return result;
                return result = assemble(audio.Result);
            }
        }

        public Exception? Error => audio.Exception?.InnerException;

        public void Release()
        {
            if (audio.IsCompletedSuccessfully) audio.Result.UnloadAudioData();
        }
    }
}
