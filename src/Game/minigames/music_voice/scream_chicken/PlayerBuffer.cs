/*
 * Looks up the chicken's buffs by kind and switches them on or off; an unknown kind is logged and
 * otherwise ignored.
 */
using Engine;
using Engine.Diagnostics;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The buffs the chicken can wear, by kind.</summary>
public sealed class PlayerBuffer : Behaviour
{
    /// <summary>
    /// PlayerController attaches its listeners to these entries in Awake, so buffs added later get
    /// none.
    /// </summary>
    public Dictionary<TypeBuff, PlayerBuff> dictBuffs = new();

    public void Activate(TypeBuff type)
    {
        if (TryGetBuff(type, out var buff)) buff.Activate();
    }

    public void Deactivate(TypeBuff type)
    {
        if (TryGetBuff(type, out var buff)) buff.Deactivate();
    }

    public bool TryGetBuff(TypeBuff type, out PlayerBuff buff)
    {
        if (dictBuffs.TryGetValue(type, out buff!)) return true;
        Log.Error($"--- BUFF {type} DOES NOT EXIST!!! ---");
        buff = null!;
        return false;
    }
}
