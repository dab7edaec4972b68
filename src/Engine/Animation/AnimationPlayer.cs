namespace Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time, in game time (or real time when unscaled).
/// The default clip starts by itself when <see cref="PlayAutomatically"/> is set.
/// </summary>
public sealed class AnimationPlayer : Behaviour, ITicked
{
    internal const int TickOrder = 100;

    private readonly Dictionary<string, ClipBinding> clips = new();
    private ReceiverRelay? relay;
    private ClipBinding? current;
    private ClipPlayback head;
    private bool playing;
    private int plays;
    private float fadeDuration;
    private float fadeElapsed;

    /// <summary>The clip played by <see cref="Play()"/> and on enable.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => playing;
    public AnimationClip? CurrentClip => current?.Clip;

    /// <summary>Time into the current clip, unwrapped (a looping clip keeps counting).</summary>
    [NotCloned]
    public float Time
    {
        get => head.Time;
        set
        {
            head.Time = value;
            current?.Apply(head.LocalTime(current.Clip, current.Clip.Loop));
        }
    }

    public event Action<AnimationEvent>? EventFired
    {
        add => Relay.Callback += value;
        remove => Relay.Callback -= value;
    }

    /// <summary>Raised when a one-shot clip reaches its end.</summary>
    public event Action<AnimationClip>? Finished;

    private ReceiverRelay Relay => relay ??= new ReceiverRelay(this);

    public void AddClip(AnimationClip clip, string? name = null)
    {
        clips[name ?? clip.Name] = new ClipBinding(clip, GameObject);
        Clip ??= clip;
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    public bool IsPlayingClip(string name) => playing && current != null && clips.TryGetValue(name, out var b) && b == current;

    /// <summary>Plays the default clip from the start.</summary>
    public bool Play() => Clip != null && Play(Clip.Name);

    /// <summary>Plays a clip from the start; false (and a warning) when no clip has that name.</summary>
    public bool Play(string name) => Start(name, 0f);

    /// <summary>Plays a clip from the start, blending from the pose it finds over seconds.</summary>
    public bool CrossFade(string name, float duration) => Start(name, MathF.Max(duration, 0f));

    private bool Start(string name, float fade)
    {
        if (!clips.TryGetValue(name, out var binding))
        {
            // A default clip given only through the property is bound on first play.
            if (Clip is not { } fallback || fallback.Name != name)
            {
                Engine.Diagnostics.Log.Warn($"{GameObject.Path} has no clip '{name}'");
                return false;
            }
            AddClip(fallback);
            binding = clips[name];
        }
        current = binding;
        plays++;
        head = default;
        playing = true;
        fadeDuration = fade;
        fadeElapsed = 0f;
        if (fade > 0f)
        {
            current.Capture();
            current.ApplyBlended(0f, 0f);
        }
        else
        {
            current.Apply(0f);
        }
        return true;
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => playing = false;

    /// <summary>Puts the pose of the current clip at its current time without advancing.</summary>
    public void Sample() => current?.Apply(head.LocalTime(current.Clip, current.Clip.Loop));

    protected override void OnEnable()
    {
        FrameTicker<AnimationPlayer>.For(GameObject.Runtime, TickOrder).Add(this);
        if (PlayAutomatically && !playing && Clip != null) Play(Clip.Name);
    }

    protected override void OnDisable() => FrameTicker<AnimationPlayer>.For(GameObject.Runtime, TickOrder).Remove(this);

    void ITicked.Tick()
    {
        if (!playing || current == null) return;
        var dt = (UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime) * Speed;
        var clip = current.Clip;
        var play = plays;
        var done = head.Advance(clip, clip.Loop, dt, Relay);
        if (plays != play || current == null) return; // an event started a clip anew
        var t = head.LocalTime(clip, clip.Loop);
        if (fadeElapsed < fadeDuration)
        {
            fadeElapsed += MathF.Abs(dt);
            current.ApplyBlended(t, Mathf.Clamp01(fadeElapsed / fadeDuration));
        }
        else
        {
            current.Apply(t);
        }
        if (done)
        {
            playing = false;
            CallbackGuard.Raise(this, Finished, clip, nameof(Finished));
        }
    }

    // Each clip is bound afresh to the copy's own objects; the default clip was already copied.
    internal override void CloneStateFrom(Component template, CloneMap map)
    {
        foreach (var (name, binding) in ((AnimationPlayer)template).clips) clips[name] = new ClipBinding(binding.Clip, GameObject);
    }
}
