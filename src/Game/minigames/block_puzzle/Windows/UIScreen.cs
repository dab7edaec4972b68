using Engine;

namespace BlockPuzzle;

/// <summary>A window base whose creation hook does nothing unless a window needs one.</summary>
public class UIScreen : Behaviour
{
    public virtual void init()
    {
    }

    protected override void Awake() => init();
}
