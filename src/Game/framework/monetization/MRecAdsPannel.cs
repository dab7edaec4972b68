using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The frame around the MREC: it opens whenever the default controller reports its MREC shown and,
/// 4 s of game time later, closes itself and the MREC. Its close button hides only the frame.
/// </summary>
public sealed class MRecAdsPannel : Behaviour
{
    public const float ShowSeconds = 4f;

    private static readonly Color Dim = new(0.05f, 0.05f, 0.1f, 0.55f);
    private static readonly Color Card = new(0.98f, 0.97f, 0.93f);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);

    public GameObject? objPanelAds;
    public Button? btnClose;

    private Action? onMrecShown;
    private MaxMediationController? subscribed;

    /// <summary>The panel as a scene places it: a dimmed screen with a sponsor card and its close button.</summary>
    public static MRecAdsPannel Create(RectTransform parent)
    {
        var root = parent.AddChild("MRecAdsPannel", Anchors.Stretch);
        var panel = root.AddChild("PanelAds", Anchors.Stretch);
        panel.AddImage(null, Dim);
        var card = panel.AddChild("Card", Anchors.Top, new Vector2(0, -260), new Vector2(900, 220));
        card.AddImage(UISprites.RoundedRect(), Card);
        card.AddChild("Title", Anchors.Stretch, new Vector2(0, 30)).AddText("Sponsored", 72, Ink);
        card.AddChild("Note", Anchors.Stretch, new Vector2(0, -55)).AddText("The ad closes by itself", 38, new Color(0.45f, 0.45f, 0.52f));
        var close = panel.AddChild("BtnClose", Anchors.TopRight, new Vector2(-70, -90), new Vector2(130, 130)).AddButton("X", null, null, Ink, 64);
        var component = root.GameObject.AddComponent<MRecAdsPannel>();
        component.objPanelAds = panel.GameObject;
        component.btnClose = close;
        panel.GameObject.SetActive(false);
        return component;
    }

    protected override void Start()
    {
        if (MaxMediationController.Instance is { } controller)
        {
            onMrecShown = OnMrecOnShow;
            controller.ActShowMrec += onMrecShown;
            subscribed = controller;
        }
        btnClose?.OnClick.AddListener(OnClose);
    }

    protected override void OnDestroy()
    {
        if (subscribed != null && onMrecShown != null) subscribed.ActShowMrec -= onMrecShown;
    }

    public void OnMrecOnShow()
    {
        objPanelAds?.SetActive(true);
        StartCoroutine(CloseAfter());
    }

    private IEnumerator CloseAfter()
    {
        yield return new WaitForSeconds(ShowSeconds);
        objPanelAds?.SetActive(false);
        AdManager.Instance?.ShowMREC(false);
    }

    public void OnClose() => objPanelAds?.SetActive(false);
}
