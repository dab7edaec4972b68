namespace Orvalen;

/// <summary>
/// What the ad manager asks of the controller it chose beyond the ad requests: the decision on
/// the return from the background, and dropping a backup mark whose interstitial never came.
/// </summary>
public interface IMediationLifecycle
{
    /// <summary>The app is back from the background: show an app-open ad unless this controller's own ad sent it away.</summary>
    void OnReturnFromBackground();

    void ClearInterBackup();
}
