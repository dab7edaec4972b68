using System.Numerics;
using Engine;
using Game.Tests.Harness;
using Orvalen;
using Platform.Services.Ads;

namespace Game.Tests.framework.monetization;

public sealed class ConsentStepTests
{
    /// <summary>
    /// Boots no game, so the step made here is the one under test. InitDone is assigned before
    /// CheckGDPR, which means that even an immediate answer is recorded. Each call adds its clock
    /// time to Done, giving tests both the count and the moment. The caller owns the returned
    /// harness and must dispose it.
    /// </summary>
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
        // A deconstruction cannot carry a using declaration, so a second variable takes on the
        // disposal.
        using var owned = game;
        // Fifteen seconds runs past the ten-second limit for a silent service, so a timeout that
        // still fired after the answer would show up as a second entry.
        game.Host.Advance(15);
        Assert.Single(done);
        // The range lies far below ten seconds, which shows that the answer ended the step and not
        // the time limit.
        Assert.InRange(done[0], 0.4, 1.5);
        if (error != null) Assert.Contains(game.Host.LogSink.Lines, l => l.Message.StartsWith(error, StringComparison.Ordinal));
        else Assert.True(game.Host.LogSink.Contains("UMP Request Ads"));
    }

    [Fact]
    public void AServiceThatNeverAnswersIsGivenUpOnAfterTenSecondsAndALateAnswerIsIgnored()
    {
        var (game, step, done) = Start(ConsentMode.NeverAnswers);
        using var owned = game;
        // Nothing at 9.8 seconds and one call by 10.2: the checks bracket the limit without
        // relying on the exact frame.
        game.Host.Advance(9.8);
        Assert.Empty(done);
        game.Host.Advance(0.4);
        Assert.Single(done);
        // Calls the answer handler by hand after the step was given up; the count must stay at
        // one.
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
        // Twenty seconds is twice the limit for a silent service, so a form on screen must not be
        // timed out while the player reads it.
        game.Host.Advance(20);
        Assert.Empty(done);

        var agree = ConsentStandIn.AgreeButton;
        game.Host.Tap(new Vector2(agree.X + (agree.Width / 2), agree.Y + (agree.Height / 2)));
        game.Host.Advance(1);
        Assert.Single(done);
        Assert.True(game.Services.Consent.LastAnswer);
        Assert.True(game.Services.Consent.CanRequestAds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheAnswerGivenOnTheFormIsKeptSoTheNextLaunchIsNotAskedAgain(bool consent)
    {
        // A unique folder keeps parallel or earlier runs from supplying a stored answer. Both
        // launches use it, and the finally block deletes it even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "orvalen-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            (bool FormShown, int Done, bool? Answer) Launch(bool answer)
            {
                using var host = new Engine.Testing.HeadlessHost(new Engine.Testing.HeadlessOptions { DataFolder = folder });
                var consentService = Platform.Services.PlatformServices.For(host.Runtime).Consent;
                consentService.Mode = ConsentMode.Required;
                var step = new GameObject("UMPSdkManager").AddComponent<UMPSdkManager>();
                var done = 0;
                var formShown = false;
                step.InitDone = () => done++;
                step.CheckGDPR();
                // Gives up after 120 steps, so a step that does not finish fails the assertion on
                // done and does not hang the run.
                for (var i = 0; i < 120 && done == 0; i++)
                {
                    host.Step();
                    if (!consentService.IsFormShowing) continue;
                    formShown = true;
                    var button = answer ? ConsentStandIn.AgreeButton : ConsentStandIn.DeclineButton;
                    host.Tap(new Vector2(button.X + (button.Width / 2), button.Y + (button.Height / 2)));
                }
                host.Advance(1);
                return (formShown, done, consentService.LastAnswer);
            }

            Assert.Equal((true, 1, (bool?)consent), Launch(consent));
            // Answered once on this device: the service knows it and shows no form.
            Assert.Equal((false, 1, (bool?)consent), Launch(!consent));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
