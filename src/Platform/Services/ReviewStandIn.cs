namespace Platform.Services;

/// <summary>
/// The in-app review service: a request for a review flow and its launch, each answered in a later
/// frame with success or the name of an error code. Tests script a failure per step.
/// </summary>
public sealed class ReviewStandIn
{
    public const string Service = "review";

    private readonly PlatformServices services;

    internal ReviewStandIn(PlatformServices services) => this.services = services;

    /// <summary>The error code the next request answers with, or null for success.</summary>
    public string? RequestError { get; set; }

    /// <summary>The error code the next launch answers with, or null for success.</summary>
    public string? LaunchError { get; set; }

    public void RequestReviewFlow(Action<string?> completed)
    {
        services.Journal.Record(Service, "call", "RequestReviewFlow");
        var error = RequestError;
        services.Deliver(Service, "RequestReviewFlow", () => completed(error));
    }

    public void LaunchReviewFlow(Action<string?> completed)
    {
        services.Journal.Record(Service, "call", "LaunchReviewFlow");
        var error = LaunchError;
        services.Deliver(Service, "LaunchReviewFlow", () => completed(error));
    }
}
