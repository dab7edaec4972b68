using System.Numerics;
using Engine.Animation;

namespace Engine.Rigs;

/// <summary>
/// A rig on an object: each frame (after the frame calls) it advances the tracks, poses the rig
/// and fills the draw list with each visible attachment's world matrix, colour and order.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, ITicked, IColorTarget
{
    internal const int TickOrder = 110;

    private RigDrawItem[] drawItems = [];
    private int drawCount;

    public Rig? Rig { get; private set; }
    public RigAnimationState? State { get; private set; }

    /// <summary>Multiplies the state's own time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>After the animations posed the bones, before the matrices are built: pose bones by code here.</summary>
    public event Action<SkeletonAnimation>? UpdateLocal;

    /// <summary>After the matrices and the draw list are up to date.</summary>
    public event Action<SkeletonAnimation>? UpdateComplete;

    /// <summary>The whole rig's tint (what a colour track or a mute look sets).</summary>
    public Color Color
    {
        get => Rig?.Tint ?? Color.White;
        set { if (Rig != null) Rig.Tint = value; }
    }

    /// <summary>Visible attachments back to front, as of the last update.</summary>
    public ReadOnlySpan<RigDrawItem> DrawItems => drawItems.AsSpan(0, drawCount);

    /// <summary>Makes a fresh rig from the data in its set-up pose, with a skin (null: the default one).</summary>
    public void Initialize(RigData data, string? skin = null, RigMixTable? mixes = null)
    {
        Rig = new Rig(data);
        if (skin != null)
        {
            Rig.SetSkin(skin);
            Rig.SetSlotsToSetupPose();
        }
        State = new RigAnimationState(data, mixes) { Owner = this };
        drawItems = new RigDrawItem[data.Slots.Count];
        Refresh();
    }

    /// <summary>Switches the skin by name and puts the slots back to their set-up attachments.</summary>
    public void SetSkin(string? skin)
    {
        if (Rig == null) return;
        Rig.SetSkin(skin);
        Rig.SetSlotsToSetupPose();
        Refresh();
    }

    /// <summary>Loops an animation on track 0 (the usual one-liner).</summary>
    public TrackEntry? Play(string animation, bool loop = true) => State?.SetAnimation(0, animation, loop);

    /// <summary>Advances by seconds now, outside the frame (to show a pose at once, or in tests).</summary>
    public void Advance(float seconds)
    {
        if (Rig == null || State == null) return;
        State.Update(seconds * TimeScale);
        State.Apply(Rig);
        CallbackGuard.Raise(this, UpdateLocal, this, nameof(UpdateLocal));
        Refresh();
    }

    /// <summary>Rebuilds the bone matrices and the draw list from the current pose.</summary>
    public void Refresh()
    {
        if (Rig == null) return;
        Rig.UpdateWorldTransform();
        var toWorld = Owner != null ? Transform.LocalToWorld : Matrix3x2.Identity;
        var tint = Rig.Tint;
        var n = 0;
        var order = Rig.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var slot = order[i];
            if (slot.Attachment is not { } a) continue;
            var world = a.LocalMatrix * slot.Bone.RigMatrix * toWorld;
            drawItems[n] = new RigDrawItem(a.Drawable, world, a.Width, a.Height, tint * slot.Color * a.Color, n, slot);
            n++;
        }
        drawCount = n;
        CallbackGuard.Raise(this, UpdateComplete, this, nameof(UpdateComplete));
    }

    /// <summary>A slot's bone matrix in the world (for sticking effects or props to a hand).</summary>
    public Matrix3x2 GetBoneWorldMatrix(Bone bone) => bone.RigMatrix * Transform.LocalToWorld;

    /// <summary>Where a slot's current attachment is drawn in the world (its bone's matrix when it shows nothing).</summary>
    public Matrix3x2 GetSlotWorldMatrix(string slotName)
    {
        var slot = Rig?.FindSlot(slotName) ?? throw new ArgumentException($"No slot '{slotName}'", nameof(slotName));
        var bone = GetBoneWorldMatrix(slot.Bone);
        return slot.Attachment is { } a ? a.LocalMatrix * bone : bone;
    }

    public Vector2 GetBoneWorldPosition(string boneName)
    {
        var b = Rig?.FindBone(boneName) ?? throw new ArgumentException($"No bone '{boneName}'", nameof(boneName));
        var m = GetBoneWorldMatrix(b);
        return new Vector2(m.M31, m.M32);
    }

    protected override void OnEnable() => FrameTicker<SkeletonAnimation>.For(GameObject.Runtime, TickOrder).Add(this);

    protected override void OnDisable() => FrameTicker<SkeletonAnimation>.For(GameObject.Runtime, TickOrder).Remove(this);

    void ITicked.Tick() => Advance(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    // A copy gets a rig of its own from the same data, in the template's skin and mixes.
    internal override void CloneStateFrom(Component template, CloneMap map)
    {
        var source = (SkeletonAnimation)template;
        if (source.Rig == null) return;
        Initialize(source.Rig.Data, source.Rig.Skin?.Name, source.State?.Mixes);
    }
}
