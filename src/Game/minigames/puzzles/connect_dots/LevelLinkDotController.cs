using Engine;

namespace Orvalen;

/// <summary>The root of the level in play: counts the dots still to link and starts the win when none is left.</summary>
public sealed class LevelLinkDotController : Behaviour
{
    private static readonly RuntimeLocal<LevelLinkDotController> ins = new();

    public static LevelLinkDotController? Ins => ins.Value;

    public int _numDot;
    public DotElement[] _dotElement = [];
    public LevelPath[] referencePaths = [];

    protected override void Awake()
    {
        if (ins.Value is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ins.Value = this;
    }

    protected override void Start()
    {
        _numDot = GetComponentsInChildren<DotElement>().Length;
        LinkDotGameplayController.Ins?.SetPlaying();
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    /// <summary>The level is being replaced: the next one takes over at once, before this one is gone.</summary>
    public void Release()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public void MinusDot()
    {
        var before = _numDot;
        _numDot--;
        if (before <= 1) LinkDotGameplayController.Ins?.TransitionState(GAMEPLAYSTATE.WIN);
    }
}
