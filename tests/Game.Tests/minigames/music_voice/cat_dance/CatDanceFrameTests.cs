using Engine;
using Game.Tests.Harness;
using Orvalen.CatRotate;

namespace Game.Tests.minigames.music_voice.cat_dance;

/// <summary>A dance in full swing, notes hit as they reach the ring, allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class CatDanceFrameTests
{
    [Fact]
    public void HittingNotesMidDanceAllocatesNothing()
    {
        // The native banner's refresh every few seconds is the ads' own cost, not the dance's.
        using var run = new CatDanceRun(3, s => s.RemoteConfig.SetServerValue("config_show_banner_native", "false"));
        run.Begin();
        var ring = ScreenPoints.Of(GameObject.Find("HitZone")!);
        var hits = 0;
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var notes = run.Lane.ListPointsTap;
                if (notes.Count > 0 && MathF.Abs(notes[0].Transform.LocalPosition.X) < 0.05f)
                {
                    run.Host.Tap(ring);
                    hits++;
                }
                else run.Host.Step();
            }
        }
        // Warm up: every note, effect and score text is made once before counting.
        Play(300);
        var before = run.Game.numScoreNow;
        var hitsBefore = hits;

        Assert.Equal(0, FrameAllocations.Quietest(() => Play(300)));
        Assert.True(hits > hitsBefore && run.Game.numScoreNow > before, "no note was hit while counting");
        Assert.False(run.Game.isEndDance);
    }
}
