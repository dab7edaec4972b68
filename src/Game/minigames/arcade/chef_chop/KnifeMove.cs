using Engine;

namespace Orvalen.MasterChef;

/// <summary>
/// The knife's sweep along the vegetable, from one end to the other at an even speed. It can be
/// paused and played again; when it reaches the far end it tells the game the sweep is over.
/// </summary>
public sealed class KnifeMove : Behaviour
{
    public float fromX;
    public float toX;
    public float seconds = 1f;
    public bool isPlaying;
    public MasterChefManager? chefManager;
    private float elapsed;

    public bool IsOver => elapsed >= seconds;

    public void Play() => isPlaying = !IsOver;

    public void Pause() => isPlaying = false;

    protected override void Update()
    {
        if (!isPlaying) return;
        elapsed = Math.Min(seconds, elapsed + Time.DeltaTime);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = fromX + ((toX - fromX) * (elapsed / seconds)) };
        if (!IsOver) return;
        isPlaying = false;
        chefManager?.ResetNormal();
    }
}
