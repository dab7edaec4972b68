using Engine;
using Engine.UI;

/// <summary>A prompt's line naming the stand-in keys; it stays empty while a real microphone listens.</summary>
public sealed class VoiceKeysLine : Behaviour
{
    public Text? text;
    public string keys = "";

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (text != null) text.Value = VoiceKeyPrompt.Line(keys);
    }
}
