using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace Orvalen.Phone;

/// <summary>
/// A phone on the table. Its charged picture fades in when its plug gets power and out when it
/// loses it. Only a change of that state is reported: a long plug hears each power change twice,
/// and counting both would let one phone win the game alone.
/// </summary>
public sealed class Phone : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public SpriteRenderer? render;
    public ChargerPhone? charger;
    public Action<bool>? ActChargeDone;
    public Transform? transPosLine;
    public bool isCharged;

    protected override void Start() => charger?.Init(this);

    public void ChargeDone()
    {
        if (isCharged) return;
        isCharged = true;
        render?.TweenFade(1f, FadeSeconds);
        ActChargeDone?.Invoke(true);
        SoundManager.Instance?.PlayBatteryFull();
    }

    public void ChargeLow()
    {
        if (!isCharged) return;
        isCharged = false;
        render?.TweenFade(0f, FadeSeconds);
        ActChargeDone?.Invoke(false);
    }
}
