/*
 * Drives the chicken by loudness, keys and touch, and reads the result from its movement share and
 * its body's vertical velocity. Voice tests feed the microphone system a level or replace its
 * source before the boot; touch tests start in a tap level and hold the pointer. Input takes
 * effect on a stepped frame, so each change is followed by steps before anything is asserted.
 */
using System.Numerics;
using Engine;
using Engine.Audio.Capture;
using Pexund.Minigame.HoriEndless;

namespace Game.Tests.minigames.music_voice.scream_chicken;

/// <summary>How the chicken answers a finger and a voice.</summary>
public sealed class ControlTests
{
    /// <summary>
    /// The share is the scaled loudness divided by 8: 0.31 gives 0.03875, 3.99 gives 0.49875 and 4
    /// gives 0.5. The last two rows sit on either side of the jump threshold, which includes 0.5
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(0.31f, 0.03875f, false)]
    [InlineData(3.99f, 0.49875f, false)]
    [InlineData(4f, 0.5f, true)]
    public void AVoiceRunsByItsLoudnessAndJumpsFromHalfTheRange(float clamped, float share, bool jumps)
    {
        using var run = new ScreamChickenRun(loudness: 0f);
        run.Start(SC_TypeLevel.VOICE);
        run.Settle();
        Assert.False(run.Manager.SoundController!.isEnabled, "a voice run plays effect sounds");
        run.Host.SetLoudness(clamped / 30f);
        // The first frame that hears the rise sets the share to the loudness and grows it by that frame.
        run.Host.RunUntil(() => run.Movement.movementDirection > 0f, 30);
        Assert.Equal(share + (float)run.Host.FrameStep, run.Movement.movementDirection, 3);
        run.Host.Step(3);
        Assert.Equal(jumps, run.Movement.rb!.Velocity.Y > 1f);

        // On the same scale 0.2 becomes 6, a share of 0.75, and 1.2 seconds of growth carries it
        // to 1, where it stops.
        run.Host.SetLoudness(0.2f);
        run.Host.Advance(1.2f);
        Assert.Equal(1f, run.Movement.movementDirection, 3);
        run.Host.SetLoudness(0f);
        // In silence the share falls by about one per second, so half a second leaves roughly 0.5.
        run.Host.Advance(0.5f);
        Assert.Equal(0.5f, run.Movement.movementDirection, 1);
    }

    [Fact]
    public void WithoutAMicrophoneTheNumberKeysOnlyRunAndSpaceJumpsAsTheChooserSays()
    {
        using var run = new ScreamChickenRun(microphone: KeyHeldMicrophoneSource.ForVoiceKeys);
        var hint = GameObject.Find("VoiceHint")!.GetComponent<Engine.UI.Text>()!.Value;
        Assert.Contains("1-5 to run", hint, StringComparison.Ordinal);
        Assert.Contains("SPACE to jump", hint, StringComparison.Ordinal);
        run.Start(SC_TypeLevel.VOICE);
        run.Settle();
        var from = run.Chicken.Transform.Position.X;
        run.Host.SetKey(Key.D5, true);
        var rise = 0f;
        for (var i = 0; i < 50; i++)
        {
            run.Host.Step();
            // The peak is kept because a jump could rise and fall within the 50 frames and be
            // missed by a single reading at the end.
            rise = MathF.Max(rise, run.Movement.rb!.Velocity.Y);
        }
        run.Host.SetKey(Key.D5, false);
        Assert.True(run.Chicken.Transform.Position.X > from + 0.5f, "the loudest number key does not run the chicken");
        Assert.True(rise < 1f, $"a number key jumped the chicken ({rise})");
        run.Host.SetKey(Key.Space, true);
        run.Host.RunUntil(() => run.Movement.rb!.Velocity.Y > 5f, 30);
        run.Host.SetKey(Key.Space, false);
    }

    [Fact]
    public void ATouchOnAButtonNeitherMovesNorJumps()
    {
        using var run = ScreamChickenRun.AtTapLevel(1);
        Assert.True(run.Manager.SoundController!.isEnabled);
        var button = GameObject.Find("BtnBubble")!;
        // The finger stays on the button for half a second, so a hold that leaked through to the
        // chicken would show as movement or a jump.
        run.Host.PointerDown(Engine.ScreenPoints.Of(button));
        run.Host.Advance(0.5f);
        Assert.Equal(0f, run.Movement.movementDirection);
        Assert.True(MathF.Abs(run.Movement.rb!.Velocity.Y) < 0.5f);
        run.Host.PointerUp();
    }

    [Fact]
    public void LettingGoEarlyHalvesARisingJumpAndHoldingKeepsIt()
    {
        using var run = ScreamChickenRun.AtTapLevel(0);
        var sky = Engine.ScreenPoints.Of(GameObject.Find("ScreamChickenCamera")!);
        run.Host.PointerDown(sky);
        run.Host.Step(2);
        var rising = run.Movement.rb!.Velocity.Y;
        Assert.True(rising > 5f, $"no jump: {rising}");
        run.Host.PointerUp();
        run.Host.Step();
        var cut = run.Movement.rb.Velocity.Y;
        // Releasing halves the upward speed, and the frame's gravity may take up to 1.5 more: a
        // rise of 10 must end between 3.5 and 5.
        Assert.InRange(cut, (rising * 0.5f) - 1.5f, rising * 0.5f);

        // The chicken has to land before it can jump again for the second half.
        run.Settle();
        run.Host.PointerDown(sky);
        run.Host.Step(2);
        var held = run.Movement.rb.Velocity.Y;
        run.Host.Step();
        // While the finger is held, one frame costs no more than 1.5 of speed, so no halving took
        // place.
        Assert.InRange(run.Movement.rb.Velocity.Y, held - 1.5f, held);
        run.Host.PointerUp();
    }
}
