/*
 * Turns each operation of a native ad slot into a named call on the plugin's manager object, which
 * the constructor creates and then keeps. NativeAdObject builds one bridge for itself in Init,
 * registers its receiver names through the Set...Listener methods, and only then asks for a load.
 * Results do not come back through return values, except for the banner height; the plugin reports
 * them by message to the listener object.
 */
using Platform.Services;
using Platform.Services.Ads.Native;

/// <summary>
/// The game's side of the native ad plugin: one instance of the plugin's manager class, one plugin
/// call per operation with its fixed method name and argument list. Where the plugin is not there
/// no manager is made and every operation does nothing.
/// </summary>
public sealed class NativeAdBridge
{
    private readonly NativeAdPluginObject? _adManager;

    public NativeAdBridge(Engine.GameObject listener)
    {
        var plugin = PlatformServices.Current.NativeAds;
        _adManager = plugin.CreateManager(plugin.Settings.NativePluginClass);
        // Leaving here keeps the field null, which every method below tests with the
        // null-conditional call.
        if (_adManager == null) return;
        _adManager.Call("init", NativeAdPluginStandIn.CurrentActivity);
        // The plugin gets only the object's name, read once here, so a later rename of that object
        // is not passed on.
        _adManager.Call("setListenerObject", listener.Name);
    }

    public void SetAdLoadedListener(string name) => _adManager?.Call("setAdLoadedListener", name);
    public void SetAdOpenedListener(string name) => _adManager?.Call("setAdOpenedListener", name);
    public void SetAdLoadFailListener(string name) => _adManager?.Call("setAdLoadFailListener", name);
    public void SetAdClosedListener(string name) => _adManager?.Call("setAdClosedListener", name);
    public void SetAdPaidListener(string name) => _adManager?.Call("setAdPaidListener", name);
    public void SetAdClickListener(string name) => _adManager?.Call("setAdClickListener", name);

    public void setNativeAdConfig(string config) => _adManager?.Call("setNativeAdConfig", config);

    public void LoadNativeAd(string adUnitId) => _adManager?.Call("loadNativeAd", adUnitId);

    public void ShowNativeAd(string placement, int closeDelay, bool randomizeCloseButtonPosition) =>
        _adManager?.Call("showNativeAd", placement, closeDelay, randomizeCloseButtonPosition);

    public void ShowNativeAdDouble(string placement, string extraAdId, int closeDelay, bool randomizeCloseButtonPosition) =>
        _adManager?.Call("showNativeAdDouble", placement, extraAdId, closeDelay, randomizeCloseButtonPosition);

    public void ShowNativeAdCollapsible(string placement, int closeDelay, int clickDelay, bool randomizeCloseButtonPosition) =>
        _adManager?.Call("showNativeAdCollapsible", placement, closeDelay, clickDelay, randomizeCloseButtonPosition);

    public void CloseNativeAdCollapsible() => _adManager?.Call("closeCollapsibleAd");

    /// <summary>
    /// The position crosses as its enum number (Bottom goes as 0), so renumbering
    /// NativeBannerPosition changes what the plugin receives.
    /// </summary>
    public void ShowNativeAdBanner(int refreshInterval, NativeBannerPosition bannerPosition) =>
        _adManager?.Call("showNativeAdBanner", refreshInterval, (int)bannerPosition);

    /// <summary>
    /// The one call that reads a value back; without a manager the height is 0.
    /// </summary>
    public int GetNativeBannerHeight() => _adManager?.Call<int>("getBannerHeight") ?? 0;

    public void CloseNativeAdBanner() => _adManager?.Call("closeNativeAdBanner");
}
