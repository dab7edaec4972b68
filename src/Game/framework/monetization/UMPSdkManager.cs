using Engine;
using Engine.Diagnostics;
using Platform.Services;
using Platform.Services.Ads;

/// <summary>
/// The consent step of the start-up: asks the consent service whether the player must be asked,
/// lets it show its form, and then runs <see cref="InitDone"/>, exactly once whatever the service
/// answers. A service that never answers would stop the start for good, so the step gives up after
/// <see cref="GuardSeconds"/> without an answer (not counting the time a form is on screen).
/// </summary>
public sealed class UMPSdkManager : Behaviour
{
    public const float GuardSeconds = 10f;

    public Action? InitDone;

    private bool waiting;
    private float guardLeft;

    private static ConsentStandIn Consent => PlatformServices.Current.Consent;

    /// <summary>True from <see cref="CheckGDPR"/> until <see cref="InitDone"/> has run.</summary>
    public bool IsWaiting => waiting;

    public void CheckGDPR()
    {
        waiting = true;
        guardLeft = GuardSeconds;
        // Not tagged as under the age of consent.
        Log.Info("aaaaa ConsentInformation " + Consent.ConsentStatus);
        Consent.RequestConsentInfoUpdate(false, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (!waiting) return;
        if (error != null)
        {
            Done();
            Log.Error("UMP Error 1 " + error.Message);
            return;
        }
        guardLeft = GuardSeconds;
        Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(ConsentError? formError)
    {
        if (!waiting) return;
        if (formError != null)
        {
            Log.Error("UMP Error " + formError.Message);
            Done();
            return;
        }
        Done();
        if (Consent.CanRequestAds) Log.Info("UMP Request Ads");
    }

    protected override void Update()
    {
        if (!waiting || Consent.IsFormShowing) return;
        guardLeft -= Time.UnscaledDeltaTime;
        if (guardLeft > 0f) return;
        Log.Warn("UMP gave no answer in " + GuardSeconds + " s; the start goes on without it");
        Done();
    }

    private void Done()
    {
        if (!waiting) return;
        waiting = false;
        InitDone?.Invoke();
    }
}
