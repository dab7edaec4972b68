namespace Minigame.Zirto;

/// <summary>
/// A reference to an instrument's data that is made when it is loaded: its loop is synthesised on a
/// worker, so a theme load never stalls a frame, and released with the stage.
/// </summary>
public sealed class MBInstrumentReference(string name, Func<MBInstrumentData> make)
{
    public string Name { get; } = name;

    public Handle LoadAsync() => new(Task.Run(make));

    public MBInstrumentData LoadNow() => make();

    public sealed class Handle(Task<MBInstrumentData> task)
    {
        public bool IsDone => task.IsCompleted;

        public MBInstrumentData? Result => task.IsCompletedSuccessfully ? task.Result : null;

        public void Release()
        {
            if (task.IsCompletedSuccessfully) task.Result.audio?.UnloadAudioData();
        }
    }
}
