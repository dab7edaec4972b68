using Engine;
using Engine.Drawing;
using Engine.Particles;

namespace Orvalen.CatvsZombie;

/// <summary>A candy the cat spits: it flies straight ahead in physics steps until it hits the zombie.</summary>
public sealed class FxBullet : Behaviour
{
    public const float StepDistance = 0.1f;
    public const float HitSeconds = 0.35f;

    /// <summary>Past this the candy has flown off the screen (after the zombie fell).</summary>
    public const float GoneBeyondX = 8f;

    /// <summary>The hit splash left on the zombie.</summary>
    public Sprite? psEnd;

    /// <summary>The sparkly trail behind the candy.</summary>
    public ParticleSystem? psNow;

    public bool isStop;

    protected override void FixedUpdate()
    {
        if (isStop) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { X = p.X + StepDistance };
        if (Transform.Position.X > GoneBeyondX)
        {
            isStop = true;
            GameObject.Destroy(GameObject);
        }
    }

    /// <summary>The candy has hit: its trail stops and it stays where it is, then melts away with the splash.</summary>
    public void Stop()
    {
        isStop = true;
        psNow?.Stop();
        GameObject.Destroy(GameObject, HitSeconds);
    }
}
