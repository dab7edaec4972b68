using Engine;
using Engine.Diagnostics;
using Platform.Services;

/// <summary>Asks the platform for its in-app review and launches it, or reports why it could not.</summary>
public sealed class ReviewInAppController : Behaviour
{
    private ReviewStandIn? reviewManager;
    private bool requestPending;

    public bool IsRequestPending => requestPending;

    public void ShowReview(Action? actionErorr)
    {
        reviewManager = PlatformServices.Current.Review;
        requestPending = true;
        reviewManager.RequestReviewFlow(error => Complete(error, actionErorr));
    }

    private void Complete(string? error, Action? actionErorr)
    {
        requestPending = false;
        if (error == null)
        {
            // The flow runs on its own; its end tells the game nothing.
            reviewManager?.LaunchReviewFlow(static _ => { });
            return;
        }
        actionErorr?.Invoke();
        Log.Info("Erro Review Inapp " + error);
    }
}
