using Engine.Drawing;

namespace Engine;

/// <summary>Runs once per physics step: simulate, then (after the step calls) deliver its events.</summary>
public interface IFixedStepSystem
{
    void Simulate(float deltaTime);
    void AfterFixedStep();
}

/// <summary>Runs once per frame after the frame calls and routines, before the late-frame calls (tweens, particles).</summary>
public interface IFrameSystem
{
    int FrameOrder { get; }
    void FrameUpdate();
}

/// <summary>Draws once per frame, lowest order first.</summary>
public interface IDrawSystem
{
    int DrawOrder { get; }
    void Draw(IDrawBackend backend);
}

/// <summary>Marks a frame system that keeps running while the app is held in the background.</summary>
public interface IRunsWhileHeld
{
}
