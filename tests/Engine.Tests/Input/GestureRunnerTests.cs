/*
 * Feeds gestures to a GestureRunner in frames of 0.1 seconds and compares what it sends to an
 * input driver. One fake driver writes down all calls as text, which shows their order and the
 * frames without any; the other keeps only the latest pointer state for checks of position. The
 * runner works through its gestures in sequence and calls the driver from Frame, or from Release
 * when stopped early.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class GestureRunnerTests
{
    /// <summary>Writes down the controls of each frame: "p x,y down|up", "k Key down|up", "v loudness".</summary>
    private sealed class Recorder : IInputDriver
    {
        public readonly List<string> Frames = new();
        /// <summary>
        /// Gathers the calls of the current frame until EndFrame stores it; a frame without calls
        /// is stored as an empty string.
        /// </summary>
        private string frame = "";

        public void SetPointer(Vector2 screen, bool down) => frame += $"p {screen.X},{screen.Y} {(down ? "down" : "up")};";
        public void SetKey(Key key, bool down) => frame += $"k {key} {(down ? "down" : "up")};";
        public void SetLoudness(float loudness) => frame += $"v {loudness};";

        public void EndFrame()
        {
            Frames.Add(frame);
            frame = "";
        }
    }

    private static List<string> Play(IEnumerable<Gesture> gestures, int frames)
    {
        var runner = new GestureRunner(gestures);
        var recorder = new Recorder();
        for (var i = 0; i < frames; i++)
        {
            runner.Frame(recorder, 0.1f);
            recorder.EndFrame();
        }
        return recorder.Frames;
    }

    [Fact]
    public void EachGestureTakesItsFramesAndLetsGoBeforeTheNext()
    {
        var frames = Play(
        [
            Gesture.Tap(new Vector2(10, 20)),
            Gesture.Drag(new Vector2(0, 0), new Vector2(100, 0), 0.2f),
            Gesture.Hold(new Vector2(5, 5), 0.1f),
            Gesture.Press(Key.Escape),
            Gesture.Voice(0.5f),
            Gesture.Wait(0.1f),
        ], 16);

        // At 0.1 seconds a frame, the drag of 0.2 seconds is at 0, 50 and 100, then needs a fourth
        // frame to let go. The gestures take 2 + 4 + 3 + 2 + 1 + 2 = 14 of the 16 frames. Later
        // lifts repeat (5, 5), the place last touched.
        Assert.Equal(
        [
            "p 10,20 down;", "p 10,20 up;",
            "p 0,0 down;", "p 50,0 down;", "p 100,0 down;", "p 100,0 up;",
            "p 5,5 down;", "p 5,5 down;", "p 5,5 up;",
            "k Escape down;", "k Escape up;",
            "v 0.5;",
            "p 5,5 up;", "p 5,5 up;",
            // The sequence has run out: the pointer stays lifted and nothing else is pressed.
            "p 5,5 up;", "",
        ], frames);
    }

    [Fact]
    public void ASlidePassesThroughEachPointAtAnEvenSpeedWhileHeld()
    {
        // The path is 200 long and takes 0.5 seconds, so a frame covers 40. The fourth frame is
        // 120 along, which is 20 up the second leg.
        var runner = new GestureRunner([Gesture.Slide([new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100)], 0.5f)]);
        var driver = new Pointer();
        var seen = new List<(Vector2 At, bool Down)>();
        for (var i = 0; i < 7; i++)
        {
            runner.Frame(driver, 0.1f);
            seen.Add((driver.At, driver.Down));
        }

        // Two legs of 100: steps of 40 along the way, round the corner, then let go at the end.
        Vector2[] expected = [new(0, 0), new(40, 0), new(80, 0), new(100, 20), new(100, 60), new(100, 100), new(100, 100)];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], seen[i].At) < 0.01f, $"frame {i}: {seen[i].At}, expected {expected[i]}");
            // The end is reached with the pointer still down; only the frame after it lifts, at
            // the same point.
            Assert.Equal(i < expected.Length - 1, seen[i].Down);
        }
    }

    private sealed class Pointer : IInputDriver
    {
        public Vector2 At;
        public bool Down;

        public void SetPointer(Vector2 screen, bool down) => (At, Down) = (screen, down);
        public void SetKey(Key key, bool down) { }
        public void SetLoudness(float loudness) { }
    }

    [Fact]
    public void ReleasingMidwayLiftsTheHeldKeyAndPointer()
    {
        var runner = new GestureRunner([Gesture.Press(Key.Space, 1f)]);
        var recorder = new Recorder();
        runner.Frame(recorder, 0.1f);
        runner.Release(recorder);
        recorder.EndFrame();
        // The press has 0.9 seconds left when Release cuts it short, so the key must come up
        // first. The pointer is lifted too, at (540, 960), although no gesture has moved it.
        Assert.Equal(["k Space down;k Space up;p 540,960 up;"], recorder.Frames);
    }
}
