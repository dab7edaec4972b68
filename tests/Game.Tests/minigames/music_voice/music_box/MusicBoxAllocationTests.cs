using Game.Tests.Harness;
using Minigame.Zirto;
using static Minigame.Zirto.MusicBoxEntity;

namespace Game.Tests.minigames.music_voice.music_box;

/// <summary>A full stage, every singer playing and switching pictures with its loop, allocates nothing per frame.</summary>
[Collection(AllocationCountCollection.Name)]
public sealed class MusicBoxAllocationTests
{
    [Fact]
    public void AFullStageAllocatesNothingPerFrame()
    {
        using var stage = MusicBoxStage.Alone(draw: true);
        // The locked singer is paid for already, so every singer can take an instrument.
        stage.Prefs.SetInt(MusicBoxEntity.UnlockedKey + "sunny", 1);
        stage.Open("sunny");
        InstrumentType[] types = [InstrumentType.KICK, InstrumentType.SNARE, InstrumentType.SHAKE, InstrumentType.CLOCK, InstrumentType.ELECBASS];
        for (var i = 0; i < stage.Singers.Count; i++) Assert.True(stage.Give(i, types[i]));
        // Two whole loops, so every singer has joined and every picture of every animation has been shown once.
        stage.RunTo(stage.Now + 17f);
        Assert.All(stage.Singers, s => Assert.True(s.IsPlaying));

        Assert.Equal(0, FrameAllocations.Quietest(() => stage.Host.Step(300)));
    }
}
