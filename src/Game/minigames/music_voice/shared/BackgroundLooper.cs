using System.Numerics;
using Engine;
using Engine.Drawing;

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

    /// <summary>One cloud layer of two strips under the camera, starting at <paramref name="startX"/> and <paramref name="spacing"/> apart.</summary>
    public static SpriteRenderer[] Layer(Transform camera, string name, float y, float speed, int order, float scale, float startX, float spacing, float bound)
    {
        var renderers = new SpriteRenderer[2];
        for (var i = 0; i < renderers.Length; i++)
        {
            var go = new GameObject(name + "_" + i, camera);
            go.Transform.LocalPosition = new Vector3(startX + (i * spacing), y - (i * 0.8f), 0f);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var looper = go.AddComponent<BackgroundLooper>();
            looper.scrollSpeed = speed;
            looper.boundX = bound;
            renderers[i] = go.AddComponent<SpriteRenderer>();
            renderers[i].SortingOrder = order;
        }
        return renderers;
    }
}
