using Engine;
using Engine.Physics2D;

namespace Dravune.Game1;

/// <summary>A pad: pressing its collider plays the player's next note, and the pad answers with its own look.</summary>
public abstract class RythmAnimBase : Behaviour, IMouseDown2D, IMouseUp2D
{
    public RythmBoxPlayer? player;

    public void OnMouseDown() => OnPressed();

    public void OnMouseUp() => OnRelease();

    public virtual void OnPressed()
    {
        PlayNote();
        HandlePressed();
    }

    public virtual void OnRelease() => HandleReleased();

    public virtual void PlayNote() => player?.PlayCurrentNote();

    public abstract void HandlePressed();

    public abstract void HandleReleased();
}
