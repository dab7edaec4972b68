using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.CatRotate;

/// <summary>A hit or miss effect: its picture grows, rises and fades, then the copy removes itself.</summary>
public sealed class DanceBurst : Behaviour
{
    public float seconds = 0.45f;
    public float fromScale = 0.4f;
    public float toScale = 1.3f;
    public float rise = 0.6f;

    /// <summary>A scene's own flash: hidden when done and played again each time it is shown.</summary>
    public bool keep;

    private SpriteRenderer? picture;
    private float age;
    private Vector3 start;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
    }

    // Each showing plays from where it was put just before.
    protected override void OnEnable()
    {
        age = 0f;
        start = Transform.LocalPosition;
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        var t = Math.Min(1f, age / seconds);
        var s = fromScale + ((toScale - fromScale) * (1f - ((1f - t) * (1f - t))));
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalPosition = start + new Vector3(0f, rise * t, 0f);
        if (picture != null) picture.Alpha = 1f - (t * t);
        if (t < 1f) return;
        if (keep) GameObject.SetActive(false);
        else GameObject.Destroy(GameObject);
    }
}
