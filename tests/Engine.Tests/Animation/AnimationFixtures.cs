using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Stand-ins for the drawing kit's renderers: a colour and a picture that clips can drive.</summary>
internal sealed class FakeSprite : Component, IColorTarget, ISpriteTarget
{
    public Color Color { get; set; } = Color.White;
    public object? Sprite { get; set; }
}

/// <summary>Records every event the clips on its object fire, with the game time it heard it at.</summary>
internal sealed class EventLog : Behaviour, IAnimationEventReceiver
{
    public readonly List<string> Names = new();

    public void OnAnimationEvent(AnimationEvent animationEvent) => Names.Add(animationEvent.Name);
}
