using Engine;

/// <summary>What the two in-game bars share until the screens work gives them their buttons.</summary>
public abstract class UIInGameBar : Behaviour
{
    public bool IsShown { get; private set; }

    public virtual void Show(bool isShown, bool isShowAni)
    {
        _ = isShowAni;
        IsShown = isShown;
    }
}
