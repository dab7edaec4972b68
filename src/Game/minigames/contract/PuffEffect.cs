using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>A touch effect: the picture grows, spins a little and fades out, then the object goes.</summary>
public sealed class PuffEffect : Behaviour
{
    public float seconds = 0.35f;
    public float growTo = 1.8f;

    /// <summary>Kept for replays: at its end it only switches off, so a game that puffs often makes no garbage.</summary>
    public bool keepForReplay;
    private SpriteRenderer? picture;
    private float age;

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Math.Min(1f, age / seconds);
        var s = 0.6f + ((growTo - 0.6f) * t);
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalRotation = 40f * t;
        if (picture != null) picture.Alpha = 1f - t;
        if (t < 1f) return;
        if (keepForReplay) GameObject.SetActive(false);
        else GameObject.Destroy(GameObject);
    }

    /// <summary>Plays a kept puff again from the start at a world point.</summary>
    public void ReplayAt(Vector2 world)
    {
        Transform.Position = new Vector3(world, 0f);
        age = 0f;
        GameObject.SetActive(true);
    }

    /// <summary>A puff of <paramref name="sprite"/> at a world point, under <paramref name="parent"/>.</summary>
    public static PuffEffect At(Sprite sprite, Vector2 world, Transform parent, int sortingOrder = 50)
    {
        var obj = new GameObject("FxTouch", parent);
        obj.Transform.Position = new Vector3(world, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return obj.AddComponent<PuffEffect>();
    }
}
