using Engine;
using Engine.Drawing;
using Engine.Tweening;

/// <summary>
/// The lobby's decorative carousel: the strip glides one icon's spacing each second and the icon
/// that leaves at one end comes back at the other with the next picture.
/// </summary>
public sealed class MoveIconMainMenu : Behaviour
{
    public List<IconMainMenu> listIcons = new();
    public List<Sprite?> listSpriteIcons = new();
    public Transform? rectParent;
    public float offSetX = 10f;
    public float posX;
    public int indexIcon;

    protected override void Start()
    {
        if (rectParent == null || listIcons.Count < 4 || listSpriteIcons.Count < listIcons.Count) return;
        // Signed, so the icons may stand in either direction along the strip.
        offSetX = listIcons[0].Transform.Position.X - listIcons[1].Transform.Position.X;
        posX = rectParent.Position.X + offSetX;
        StartMove();
        foreach (var item in listIcons) item.Setup(listSpriteIcons[indexIcon++]);
        if (indexIcon >= listSpriteIcons.Count) indexIcon = 0;
    }

    protected override void OnDestroy()
    {
        if (rectParent != null) Tweener.Kill(rectParent);
        foreach (var item in listIcons)
            if (!item.IsDestroyed) Tweener.Kill(item.Transform);
    }

    private void StartMove()
    {
        rectParent!.TweenMoveX(posX, 0.5f).SetDelay(1f).SetTarget(rectParent).OnComplete(OnGlideDone);
        listIcons[2].Transform.TweenScale(0.8f, 0.5f).SetDelay(1f).SetTarget(listIcons[2].Transform);
        listIcons[3].Transform.TweenScale(1f, 0.5f).SetDelay(1f).SetTarget(listIcons[3].Transform);
    }

    private void OnGlideDone()
    {
        if (IsDestroyed || rectParent == null) return;
        posX = rectParent.Position.X + offSetX;
        var first = listIcons[0];
        listIcons.RemoveAt(0);
        var last = listIcons[^1].Transform.Position;
        first.Transform.SetParent(null);
        first.Transform.Position = last with { X = last.X - offSetX };
        first.Transform.SetParent(rectParent);
        listIcons.Add(first);
        first.Setup(listSpriteIcons[indexIcon]);
        indexIcon = (indexIcon + 1) % listSpriteIcons.Count;
        StartMove();
    }
}
