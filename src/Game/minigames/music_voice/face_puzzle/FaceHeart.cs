using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>A heart icon with its break animation: it swaps to the cracked heart with a shake.</summary>
public sealed class FaceHeart : Behaviour
{
    public Image? image;
    public Sprite? broken;

    public bool IsBroken { get; private set; }

    public void Break()
    {
        IsBroken = true;
        if (image != null) image.Sprite = broken;
        Tweener.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.TweenPunchScale(new Vector3(0.4f, 0.4f, 0f), 0.4f).SetTarget(Transform);
    }
}
