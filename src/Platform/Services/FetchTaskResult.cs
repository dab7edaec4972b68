namespace Platform.Services;

/// <summary>How a fetch task ended, as the phone service reports it.</summary>
public readonly record struct FetchTaskResult(bool IsCanceled, bool IsFaulted);
