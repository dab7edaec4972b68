using System.Numerics;
using Engine;
using Game.Tests.Harness;
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class ConsentStepTests
{
    private static (GameHarness Game, UMPSdkManager Step, List<double> Done) Start(ConsentMode mode)
    {
        var game = new GameHarness(services: s => s.Consent.Mode = mode, boot: false);
        var step = new GameObject("UMPSdkManager").AddComponent<UMPSdkManager>();
        var done = new List<double>();
        step.InitDone = () => done.Add(game.Runtime.Clock.UnscaledTime);
        step.CheckGDPR();
        return (game, step, done);
    }

    [Theory]
    [InlineData(ConsentMode.NotRequired, null)]
    [InlineData(ConsentMode.Offline, "UMP Error 1 ")]
    [InlineData(ConsentMode.FormError, "UMP Error Form unavailable")]
    public void EveryAnswerOfTheServiceEndsTheStepExactlyOnce(ConsentMode mode, string? error)
    {
        var (game, _, done) = Start(mode);
        using var owned = game;
        game.Host.Advance(15);
        Assert.Single(done);
        Assert.InRange(done[0], 0.4, 1.5);
        if (error != null) Assert.Contains(game.Host.LogSink.Lines, l => l.Message.StartsWith(error, StringComparison.Ordinal));
        else Assert.True(game.Host.LogSink.Contains("UMP Request Ads"));
    }

    [Fact]
    public void AServiceThatNeverAnswersIsGivenUpOnAfterTenSecondsAndALateAnswerIsIgnored()
    {
        var (game, step, done) = Start(ConsentMode.NeverAnswers);
        using var owned = game;
        game.Host.Advance(9.8);
        Assert.Empty(done);
        game.Host.Advance(0.4);
        Assert.Single(done);
        step.OnConsentInfoUpdated(null);
        game.Host.Advance(2);
        Assert.Single(done);
    }

    [Fact]
    public void TheFormWaitsForTheTapOnItsButtonWithTheGuardHeldAndEndsTheStepOnce()
    {
        var (game, _, done) = Start(ConsentMode.Required);
        using var owned = game;
        game.Host.RunUntil(() => game.Services.Consent.IsFormShowing, 120);
        game.Host.Advance(20);
        Assert.Empty(done);

        var agree = ConsentStandIn.AgreeButton;
        game.Host.Tap(new Vector2(agree.X + (agree.Width / 2), agree.Y + (agree.Height / 2)));
        game.Host.Advance(1);
        Assert.Single(done);
        Assert.True(game.Services.Consent.LastAnswer);
        Assert.True(game.Services.Consent.CanRequestAds);
    }
}
