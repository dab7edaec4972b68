using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;
using Orvalen;

namespace BlockPuzzle;

/// <summary>The tutorial's hand: from the first tray slot to the board's target cell, over and over.</summary>
public sealed class HelpClassic : Behaviour
{
    public RectTransform? handImage;
    public Image? handGraphic;
    public Transform? target;
    public Transform? firstSlot;
    public Camera? worldCamera;
    public Vector2 firstPosition;
    public Vector2 secondPosition;

    private Routine? loop;

    public void StartHelp()
    {
        StopCoroutine(loop);
        loop = GameObject.ActiveInHierarchy ? StartCoroutine(Loop()) : null;
    }

    protected override void OnEnable() => StartHelp();

    private IEnumerator Loop()
    {
        // Fetched before the hint shows: the first ask for a duration adds it to the shared table.
        var step = Yielders.Get(0.2f);
        var rest = Yielders.Get(2f);
        var back = Yielders.Get(0.5f);
        yield return step;
        if (handImage == null || handGraphic == null || worldCamera == null) yield break;
        var canvas = (RectTransform)handImage.Parent!;
        if (firstSlot != null) firstPosition = ToCanvas(canvas, firstSlot.Position + new Vector3(0.4f, -0.2f, 0));
        if (target != null) secondPosition = ToCanvas(canvas, target.Position);
        handImage.AnchoredPosition = firstPosition;
        handGraphic.Color = Color.White with { A = 0f };
        handGraphic.TweenFade(1f, 0.2f);
        while (true)
        {
            handImage.AnchoredPosition = firstPosition;
            yield return step;
            // The move, then a second's rest, by the clock: a completion wait is a new object per tween, and this loops for as long as the hint shows.
            handImage.TweenAnchoredMove(secondPosition, 1f).SetEase(Ease.InOutSine);
            yield return rest;
            handImage.TweenAnchoredMove(firstPosition, 0.5f);
            yield return back;
        }
    }

    private Vector2 ToCanvas(RectTransform canvas, Vector3 world) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, worldCamera!.WorldToScreenPoint(new Vector2(world.X, world.Y)));
}
