using Engine;
using Engine.Drawing;
using Engine.Tweening;

namespace Orvalen;

/// <summary>One dot: its kind, whether it is linked, its icon and the colour of lines drawn from it.</summary>
public sealed class DotElement : Behaviour
{
    public TypeDot _typeDot = TypeDot.NONE;
    public bool _isDone;
    public DataLinkDot? _dataLinkDot;
    public SpriteRenderer? _iconDot;
    public Tween? doScaleIcon;
    public Color ColorLink = Color.White;
    public Texture? TextureLink;

    public TypeDot TypeDot
    {
        get => _typeDot;
        set => _typeDot = value;
    }

    /// <summary>Linking takes the dot off the level's count before the flag is stored.</summary>
    public bool IsDone
    {
        get => _isDone;
        set
        {
            if (value) LevelLinkDotController.Ins?.MinusDot();
            _isDone = value;
        }
    }

    protected override void Start()
    {
        InitDot();
        if (_iconDot != null) doScaleIcon = _iconDot.Transform.TweenScale(new System.Numerics.Vector3(1.12f, 1.12f, 1f), 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => doScaleIcon?.Kill();

    public void InitDot()
    {
        if (_dataLinkDot?.GetLinkDot(_typeDot) is not { } model) return;
        if (_iconDot != null) _iconDot.Sprite = model.IconDot;
        ColorLink = model.ColorLink;
        TextureLink = model.TextureLink;
    }

    public void ChangeIconFun()
    {
        if (_dataLinkDot?.GetLinkDot(_typeDot) is { } model && _iconDot != null) _iconDot.Sprite = model.iconDone;
        doScaleIcon?.Kill();
        doScaleIcon = null;
        if (_iconDot != null) _iconDot.Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
