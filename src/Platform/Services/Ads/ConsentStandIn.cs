/*
 * Simulates a consent service as a small state machine that the frame loop drives. A caller first
 * asks for an update, which sets ConsentStatus, and then for the form, which opens only while the
 * status is Required. Delayed answers wait in the timers list until FrameUpdate runs them. While
 * the form is up, formDone holds the caller's callback, and FrameUpdate and Draw both take it as
 * the sign to read clicks and paint. AnswerForm ends that state, saves the choice and delivers the
 * result.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Platform.Services.Ads;

/// <summary>
/// The consent-management service: a consent-information update and a consent form drawn in the
/// window with two buttons. Each request is answered exactly once (or never, when scripted so),
/// on the main thread in a later frame. The answer given on the form is kept in the data folder,
/// as the service keeps it on a phone, so a later launch is not asked again.
/// </summary>
public sealed class ConsentStandIn : IFrameSystem, IDrawSystem
{
    public const string Service = "consent";
    public const double AnswerSeconds = 0.4;
    /// <summary>
    /// Holds a single word, either consent or no_consent, as SaveAnswer writes it and LoadAnswer
    /// reads it.
    /// </summary>
    public const string FileName = "consent.txt";

    private readonly PlatformServices services;
    /// <summary>
    /// Due is an absolute time on the unscaled clock, not a remaining delay.
    /// </summary>
    private readonly List<(double Due, Action Run)> timers = new();
    /// <summary>
    /// Non-null exactly while the form is on screen, so no separate flag can drift from it.
    /// </summary>
    private Action<ConsentError?>? formDone;

    internal ConsentStandIn(PlatformServices services)
    {
        this.services = services;
        // LoadAnswer reads the data folder and the log through services, so the field must be
        // assigned first.
        LastAnswer = LoadAnswer();
        // A stored refusal counts as Obtained too: the status says that the question was answered,
        // not how.
        if (LastAnswer != null) ConsentStatus = ConsentStatus.Obtained;
    }

    public ConsentMode Mode { get; set; } = ConsentMode.NotRequired;
    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;
    public bool IsFormShowing => formDone != null;
    public bool? LastAnswer { get; private set; }

    /// <summary>
    /// Stays true after a refusal, since that also ends in Obtained; the choice itself is in
    /// LastAnswer.
    /// </summary>
    public bool CanRequestAds => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    /// <summary>
    /// Draw paints these same rectangles and FrameUpdate tests clicks against them, so moving one
    /// here moves both. Agree spans y 620 to 770 and Decline 430 to 580, which leaves a gap of 50.
    /// </summary>
    public static Rect AgreeButton => new(150, 620, 780, 150);
    public static Rect DeclineButton => new(150, 430, 780, 150);

    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<ConsentError?> done)
    {
        services.Journal.Record(Service, "call", "RequestConsentInfoUpdate",
            [new("under_age", tagForUnderAgeOfConsent ? "true" : "false"), new("mode", Mode.ToString())]);
        // The call is journalled above, so a request that gets no answer still leaves a trace.
        if (Mode == ConsentMode.NeverAnswers) return;
        // Reachability is read when the request is made; a network that returns during the delay
        // does not change this answer.
        if (Mode == ConsentMode.Offline || !services.Reachability.IsReachable)
        {
            var error = new ConsentError(2, "Error making request: the network is unreachable");
            After(() => services.Deliver(Service, "ConsentInfoUpdated", () => done(error), [new("error", error.Message)]));
            return;
        }
        After(() => services.Deliver(Service, "ConsentInfoUpdated", () =>
        {
            // An answer already obtained survives a new update. Otherwise Mode is read when the
            // answer falls due, and FormError gives Required, so that the form request after it
            // can fail.
            if (ConsentStatus != ConsentStatus.Obtained)
                ConsentStatus = Mode == ConsentMode.NotRequired ? ConsentStatus.NotRequired : ConsentStatus.Required;
            done(null);
        }));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> done)
    {
        services.Journal.Record(Service, "call", "LoadAndShowConsentFormIfRequired", [new("status", ConsentStatus.ToString())]);
        // Unknown takes this path as well: asking before an update has been answered shows no form
        // and reports no error.
        if (ConsentStatus != ConsentStatus.Required)
        {
            services.Deliver(Service, "ConsentFormDismissed", () => done(null));
            return;
        }
        if (Mode == ConsentMode.FormError)
        {
            var error = new ConsentError(1, "Form unavailable: no form is configured for this app");
            After(() => services.Deliver(Service, "ConsentFormDismissed", () => done(error), [new("error", error.Message)]));
            return;
        }
        // The form appears only after the delay, and done is kept until a button is pressed.
        After(() =>
        {
            formDone = done;
            services.Journal.Record(Service, "state", "FormShown");
        });
    }

    /// <summary>Answers the form on screen as one of its buttons does.</summary>
    public void AnswerForm(bool consent)
    {
        if (formDone is not { } done) return;
        // Cleared before the callback is delivered, so a second answer finds no form and returns
        // at the check above.
        formDone = null;
        LastAnswer = consent;
        ConsentStatus = ConsentStatus.Obtained;
        SaveAnswer(consent);
        // The callback gets null for both choices, because a refusal is not an error; status and
        // file are already updated by now.
        services.Deliver(Service, "ConsentFormDismissed", () => done(null), [new("consent", consent ? "true" : "false")]);
    }

    private string AnswerPath => Path.Combine(services.Runtime.DataFolder, FileName);

    private bool? LoadAnswer()
    {
        string text;
        try
        {
            if (!File.Exists(AnswerPath)) return null;
            text = File.ReadAllText(AnswerPath).Trim();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            services.Runtime.Log.Warn($"The consent answer could not be read, the player will be asked again: {ex.Message}");
            return null;
        }
        // Trim has removed surrounding whitespace, but the match is case-sensitive; other text is
        // logged and treated as no answer.
        if (text == "consent") return true;
        if (text == "no_consent") return false;
        services.Runtime.Log.Warn($"{FileName} holds no answer, the player will be asked again");
        return null;
    }

    private void SaveAnswer(bool consent)
    {
        try
        {
            // Creating the folder first lets the write work on a first run. If either step fails,
            // the answer still holds in memory for this run.
            Directory.CreateDirectory(services.Runtime.DataFolder);
            File.WriteAllText(AnswerPath, consent ? "consent" : "no_consent");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            services.Runtime.Log.Warn($"The consent answer could not be kept: {ex.Message}");
        }
    }

    private void After(Action run) => timers.Add((services.Runtime.Clock.UnscaledTime + AnswerSeconds, run));

    public int FrameOrder => -890;

    public void FrameUpdate()
    {
        var now = services.Runtime.Clock.UnscaledTime;
        // Indexed because a callback may append timers while the loop runs. Each entry is removed
        // before it runs, and i steps back so that the next one, which slides into its place, is
        // not skipped.
        for (var i = 0; i < timers.Count; i++)
        {
            // The small tolerance absorbs floating-point rounding when the clock lands on the due
            // time.
            if (timers[i].Due > now + 1e-9) continue;
            var run = timers[i].Run;
            timers.RemoveAt(i--);
            run();
        }
        if (formDone == null) return;
        var input = services.Runtime.Input;
        if (!input.GetMouseButtonDown(0)) return;
        // A click outside both buttons leaves the form open.
        if (AgreeButton.Contains(input.MousePosition)) AnswerForm(true);
        else if (DeclineButton.Contains(input.MousePosition)) AnswerForm(false);
    }

    public int DrawOrder => 999_000;

    public void Draw(IDrawBackend b)
    {
        if (formDone == null) return;
        b.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), new Color(0.04f, 0.04f, 0.07f, 0.85f));
        // The y axis counts upward: the card spans 330 to 1590, the text runs down from 1440, and
        // the buttons fill the lower part.
        var card = new Rect(80, 330, Screen.Width - 160, 1260);
        b.FillRoundedRect(card, 40, new Color(0.99f, 0.99f, 0.99f));
        var ink = new Color(0.12f, 0.12f, 0.16f);
        var muted = new Color(0.38f, 0.38f, 0.45f);
        Line(b, "Orvalen asks for your consent", 1440, 52, ink);
        Line(b, "to use your personal data to:", 1370, 40, muted);
        Line(b, "- show personalised ads", 1250, 40, ink);
        Line(b, "- measure ad performance", 1180, 40, ink);
        Line(b, "- understand audiences", 1110, 40, ink);
        Line(b, "This is a test form of the consent", 990, 36, muted);
        Line(b, "stand-in; your choice stays on this device.", 940, 36, muted);
        Button(b, AgreeButton, "Consent", new Color(0.1f, 0.45f, 0.9f), Color.White);
        Button(b, DeclineButton, "Do not consent", new Color(0.9f, 0.92f, 0.96f), new Color(0.1f, 0.45f, 0.9f));
    }

    private static void Line(IDrawBackend b, string text, float y, float size, Color color)
    {
        var w = b.MeasureText(text, size);
        b.DrawText(text, new Vector2((Screen.Width - w) * 0.5f, y), size, color);
    }

    private static void Button(IDrawBackend b, Rect r, string text, Color fill, Color ink)
    {
        b.FillRoundedRect(r, 30, fill);
        var w = b.MeasureText(text, 52);
        b.DrawText(text, new Vector2(r.X + ((r.Width - w) * 0.5f), r.Y + 52), 52, ink);
    }
}
