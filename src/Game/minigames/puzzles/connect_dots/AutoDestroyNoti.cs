using Engine;

namespace Orvalen;

/// <summary>The failed-line mark: gone half a second after it shows.</summary>
public sealed class AutoDestroyNoti : Behaviour
{
    public const float Seconds = 0.5f;

    private float left;

    protected override void OnEnable() => left = Seconds;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f) GameObject.Destroy(GameObject);
    }
}
