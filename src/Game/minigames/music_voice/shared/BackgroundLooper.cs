using System.Numerics;
using Engine;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A scrolling strip (a cloud layer) that jumps back to the far side when it has crossed its bound.</summary>
public sealed class BackgroundLooper : Behaviour
{
    public float scrollSpeed = 1f;
    public float boundX = 24f;
    public bool isForward;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X -= scrollSpeed * Time.DeltaTime;
        if (p.X <= -boundX) p = new Vector3(boundX, p.Y, 0f);
        else if (isForward && p.X >= boundX) p = new Vector3(-boundX, p.Y, 0f);
        Transform.LocalPosition = p;
    }
}
