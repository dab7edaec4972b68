namespace Dravune.Game1;

/// <summary>A pad that bounces: pressing and releasing each play a list of tweens.</summary>
public sealed class RythmAnimTween : RythmAnimBase
{
    public List<RythmTween> listTweenPressed = new();
    public List<RythmTween> listTweenReleased = new();

    public override void HandlePressed() => PlayList(listTweenPressed);

    public override void HandleReleased() => PlayList(listTweenReleased);

    // Whatever still runs on the same parts (the other list's half-played tweens) stops first, so
    // a quick release never fights a press that has not finished.
    private static void PlayList(List<RythmTween> list)
    {
        foreach (var tween in list) tween.KillTransformTweens();
        foreach (var tween in list) tween.Restart();
    }
}
