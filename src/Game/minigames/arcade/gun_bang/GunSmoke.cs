using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen;

/// <summary>The muzzle smoke: each play it puffs out of the barrel, rises and fades, then hides.</summary>
public sealed class GunSmoke : Behaviour
{
    public const float Seconds = 0.9f;
    private SpriteRenderer? picture;
    private Vector3 rest;
    private float age;

    protected override void Awake()
    {
        picture = GetComponent<SpriteRenderer>();
        rest = Transform.LocalPosition;
    }

    /// <summary>Shows the smoke and plays it once from the start.</summary>
    public void Play()
    {
        age = 0f;
        GameObject.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        var t = age / Seconds;
        var s = 0.5f + t;
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalPosition = rest + new Vector3(0.3f * t, 0.9f * t, 0f);
        if (picture != null) picture.Alpha = 0.8f * (1f - t);
    }
}
