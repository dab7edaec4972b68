using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Platform.Services;

namespace Orvalen;

/// <summary>
/// A black strip the height of the mediation banner along the bottom of the screen. It sizes
/// itself at start and then hides; while the player holds the no-ads right it never shows.
/// </summary>
public sealed class BlackBorderBanner : Behaviour
{
    public const float WideBannerHeight = 90f;
    public const float NarrowBannerHeight = 50f;
    public const int WideScreenPixels = 728;

    private static readonly RuntimeLocal<BlackBorderBanner> instance = new();

    public static BlackBorderBanner? Instance => instance.Value is { IsDestroyed: false } held ? held : null;

    public RectTransform? borderBanner;
    public float bannerHeight = 60f;

    private static bool IsNoAds => PlayerDataManager.Instance?.IsNoAds() ?? false;

    /// <summary>The strip on a canvas of its own, kept across scenes.</summary>
    public static BlackBorderBanner Create()
    {
        var canvas = Canvas.Create(nameof(BlackBorderBanner), sortingOrder: 900);
        var strip = canvas.RectTransform.AddChild("Border", new Anchors(Vector2.Zero, new Vector2(1, 0)), Vector2.Zero, new Vector2(0, 60), new Vector2(0.5f, 0));
        strip.AddImage(null, Color.Black).RaycastTarget = false;
        var border = canvas.GameObject.AddComponent<BlackBorderBanner>();
        border.borderBanner = strip;
        return border;
    }

    protected override void Awake()
    {
        instance.Value = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start()
    {
        SetHeight(GetHeightInPixel());
        ToggleBorder(false);
    }

    public float GetHeightInPixel()
    {
        var service = PlatformServices.Current.Mediation;
        var dpi = service.ScreenDpi;
        Log.Info("screen dpi " + dpi.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Only the default controller reports its banner's height; the other back ends take the standard one.
        if (AdManager.Instance?.Mediation is MaxMediationController controller && controller.GetType() == typeof(MaxMediationController)
            && controller.GetHeightBannerView() is var height and > 0)
            return height * (dpi / 100f);
        var width = service.ScreenWidthPixels;
        Log.Info("screenWidth " + width);
        bannerHeight = StandardBannerHeight(width);
        return bannerHeight * (dpi / 100f);
    }

    /// <summary>The standard banner's height for a screen width in pixels: the leaderboard on wide screens, else the phone banner.</summary>
    public static float StandardBannerHeight(int screenWidthPixels) => screenWidthPixels >= WideScreenPixels ? WideBannerHeight : NarrowBannerHeight;

    public void ToggleBorder(bool isToggle)
    {
        if (borderBanner == null) return;
        if (isToggle && !IsNoAds)
        {
            SetHeight(GetHeightInPixel());
            borderBanner.GameObject.SetActive(true);
            return;
        }
        borderBanner.GameObject.SetActive(false);
    }

    public float GetBorderBannerHeight() => borderBanner is { GameObject.ActiveSelf: true } strip ? strip.SizeDelta.Y : 0f;

    private void SetHeight(float pixels)
    {
        if (borderBanner != null) borderBanner.SizeDelta = new Vector2(borderBanner.SizeDelta.X, pixels);
    }
}
