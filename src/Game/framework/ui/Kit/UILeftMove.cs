using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

/// <summary>A side panel that slides out of view to the left and back, its button showing which way it will go.</summary>
public sealed class UILeftMove : Behaviour
{
    public const float AwayX = -246f;

    public Button? btnMove;
    public bool isLeft;
    public Image? imgBG;
    public Transform? pointMove;
    public List<Sprite?> spriteMove = new() { null, null };

    protected override void Awake() => btnMove?.OnClick.AddListener(OnClickBtnMove);

    public void OnClickBtnMove()
    {
        AutoMove();
        Orvalen.SoundManager.Instance?.PlaySoundButton();
    }

    public void AutoMove()
    {
        isLeft = !isLeft;
        if (pointMove != null) AnchoredSlide.SlideX(pointMove, isLeft ? AwayX : 0f, 0.25f);
        if (imgBG != null) imgBG.Sprite = spriteMove[isLeft ? 1 : 0];
    }

    public void CheckMoveLeft()
    {
        if (!isLeft) OnClickBtnMove();
    }
}
