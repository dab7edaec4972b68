namespace Platform.Services.Ads;

/// <summary>What the consent service will answer this run.</summary>
public enum ConsentMode
{
    /// <summary>No consent needed here: the update succeeds and no form is shown.</summary>
    NotRequired,
    /// <summary>Consent needed: the update succeeds and the form waits for one of its two buttons.</summary>
    Required,
    /// <summary>Consent needed, but the form cannot be loaded.</summary>
    FormError,
    /// <summary>The update cannot reach the service.</summary>
    Offline,
    /// <summary>The update never completes.</summary>
    NeverAnswers,
}

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>A consent service error.</summary>
public sealed record ConsentError(int ErrorCode, string Message);
