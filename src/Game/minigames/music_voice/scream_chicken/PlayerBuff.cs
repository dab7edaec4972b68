using Engine;

namespace Pexund.Minigame.HoriEndless;

/// <summary>One buff the chicken wears: on until something takes it off, with its own picture.</summary>
public abstract class PlayerBuff : Behaviour
{
    public Action? OnActivateBuff;
    public Action? OnDeactivateBuff;
    public TypeBuff typeBuff;
    public bool isActive;

    public bool IsActive => isActive;

    public abstract void ToggleVisual(bool isOn);

    public virtual void Activate()
    {
        isActive = true;
        OnActivateBuff?.Invoke();
    }

    public virtual void UpdateIngame()
    {
    }

    public virtual void Deactivate()
    {
        isActive = false;
        OnDeactivateBuff?.Invoke();
    }
}
