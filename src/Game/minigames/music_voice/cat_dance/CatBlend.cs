using Engine;
using Engine.Animation;
using Engine.Rigs;

namespace Orvalen.CatRotate;

/// <summary>
/// Plays the player's cat from its animator's parameters, as a blend would: "isDance" starts the
/// dance picked by "Blend1", "Blend" (the combo, eased) lays the wildest dance over it more and
/// more and speeds it up, and "isEnd" slumps the cat after a lost dance.
/// </summary>
public sealed class CatBlend : Behaviour
{
    public const float FullBlendAt = 8f;
    private const string Wildest = "dance3";

    public Animator? animator;
    public SkeletonAnimation? skeleton;

    private int playing = -1;
    private TrackEntry? overlay;

    /// <summary>How much of the wildest dance shows over the base one (0 to 1).</summary>
    public float Intensity { get; private set; }

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (animator == null || skeleton == null) return;
        var state = animator.GetBool("isEnd") ? 2 : animator.GetBool("isDance") ? 1 : 0;
        if (state != playing) Show(state);
        if (state != 1 || overlay == null) return;
        var blend = animator.GetFloat("Blend");
        Intensity = Math.Clamp(blend / FullBlendAt, 0f, 1f);
        overlay.Alpha = Intensity;
        skeleton.TimeScale = 1f + (Intensity * 0.35f);
    }

    private void Show(int state)
    {
        playing = state;
        if (skeleton?.State is not { } tracks) return;
        overlay = null;
        tracks.ClearTrack(1);
        skeleton.TimeScale = 1f;
        switch (state)
        {
            case 1:
                var pick = Math.Clamp((int)(animator?.GetFloat("Blend1") ?? 0f), 0, AnimalRig.Dances.Length - 1);
                tracks.SetAnimation(0, AnimalRig.Dances[pick], true);
                overlay = tracks.SetAnimation(1, Wildest, true);
                overlay.Alpha = 0f;
                break;
            case 2:
                tracks.SetAnimation(0, AnimalRig.Sad, false);
                break;
            default:
                tracks.SetAnimation(0, AnimalRig.Idle, true);
                break;
        }
    }
}
