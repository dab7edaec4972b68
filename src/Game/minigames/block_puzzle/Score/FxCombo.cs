/*
 * Shows a combo count over the play screen at a world position. Show turns the position into
 * container coordinates, keeps the badge inside, writes the number and starts the pop-up; Close
 * shrinks the badge and switches it off once the shrink ends. Both animate effectRect, so each
 * kills its running tween first. ScoreManager calls Show, waits 0.75 seconds, calls Close, then
 * uses PlaceAtWorld for its "+N" label.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Orvalen;

/// <summary>The combo badge: pops up where the last shape landed with the combo count on it.</summary>
public sealed class FxCombo : Behaviour
{
    public Camera? targetCam;
    public RectTransform? container;
    public RectTransform? effectRect;
    public Text? comboCountDisplay;
    public GameObject? highlight;

    private Tween openAnim;

    public void Show(Vector3 position, int comboCount)
    {
        if (effectRect == null || container == null) return;
        highlight?.SetActive(true);
        var local = ToLocal(position);
        var half = container.Rect.Size / 2f;
        var badge = effectRect.Rect.Size;
        // Keeps half a badge width free at both sides: a container 1000 wide and a badge 450 wide
        // allow X from -275 to 275. Math.Clamp throws when the lower limit exceeds the upper, so
        // the badge must fit the container.
        local.X = Math.Clamp(local.X, -(half.X - (badge.X / 2f)), half.X - (badge.X / 2f));
        local.Y = Math.Clamp(local.Y, -half.Y, half.Y - badge.Y);
        effectRect.AnchoredPosition = local;
        if (comboCountDisplay != null) comboCountDisplay.Value = comboCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        effectRect.GameObject.SetActive(true);
        Tweener.Kill(effectRect, true);
        effectRect.LocalScale = new Vector3(0.2f);
        openAnim = effectRect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    public void Close()
    {
        if (effectRect == null) return;
        Tweener.Kill(effectRect, true);
        effectRect.TweenScale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(() => effectRect.GameObject.SetActive(false));
        highlight?.SetActive(false);
    }

    /// <summary>Puts a UI element of the container over a world point seen through <see cref="targetCam"/>.</summary>
    public void PlaceAtWorld(RectTransform element, Vector3 world) => element.AnchoredPosition = ToLocal(world);

    /// <summary>
    /// Stays true while Close is still shrinking the badge, because the object is deactivated only
    /// when that tween completes.
    /// </summary>
    public bool IsOpen => openAnim.IsActive || (effectRect?.GameObject.ActiveSelf ?? false);

    private Vector2 ToLocal(Vector3 world)
    {
        var screen = targetCam != null ? targetCam.WorldToScreenPoint(new Vector2(world.X, world.Y)) : new Vector2(world.X, world.Y);
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(container!, screen);
    }
}
