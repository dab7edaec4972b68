using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The base of every level scene's controller. On its first frame it registers the scene with the
/// game manager, which ends the load (the overlay closes). It keeps the level's first result.
/// </summary>
public abstract class LevelManager : Behaviour
{
    private static readonly RuntimeLocal<LevelManager> instance = new();

    public static LevelManager? Instance => instance.Value;

    public LevelResult Result { get; set; }

    protected override void Awake()
    {
        instance.Value = this;
    }

    protected override void Start()
    {
        SetUpLevelEnvironment();
        GameManager.Instance?.RegisterLevelManager(this);
    }

    public virtual void SetUpLevelEnvironment() => ResetLevelState();

    public virtual void ResetLevelState() => Result = LevelResult.NotDecided;

    public abstract void StartLevel();

    public virtual void EndGame(LevelResult levelResult)
    {
        if (Result == LevelResult.NotDecided)
        {
            Result = levelResult;
            GameManager.Instance?.DelayedEndgame(levelResult, 0.5f);
        }
        else
        {
            Log.Warn(string.Format("Level has already ended with result ${0} but another request for result ${1} is still being sent!", Result, levelResult));
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }
}
