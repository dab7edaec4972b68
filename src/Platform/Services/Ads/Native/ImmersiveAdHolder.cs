using Engine;
using Engine.UI;

namespace Platform.Services.Ads.Native;

/// <summary>
/// The native-ads package's holder of one in-game native ad, placed on a UI element of a scene: a
/// tap on it is the ad's click, told in the next frame.
/// </summary>
public sealed class ImmersiveAdHolder : Behaviour, IPointerClickHandler
{
    public const string Service = "immersive_ads";

    public event Action? OnAdClicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        var services = PlatformServices.Current;
        services.RecordCall(Service, "Click", [("holder", GameObject.Name)]);
        services.Deliver(Service, "AdClicked", () => OnAdClicked?.Invoke());
    }
}
