using System.Numerics;
using Engine;
using Engine.Drawing;

namespace Orvalen.Hydra;

/// <summary>One item riding the belt, handed out by the pool: whole until the press's face touches it.</summary>
public sealed class ItemBroken : Behaviour
{
    public const string PressTag = "BoxCheckItem";

    public DataCollect? dataInfor;
    public SpriteRenderer? sprite;
    public HitBox? box;
    public int id;
    public bool _isBroken;
    public Action? ActionBroke;

    /// <summary>Whether the item was touching the press's face at the last test, so a touch counts once.</summary>
    public bool isTouching;

    public void Setup(int id)
    {
        this.id = id;
        _isBroken = false;
        isTouching = false;
        if (sprite != null && dataInfor != null && id >= 0 && id < dataInfor.ListInforItems.Count) sprite.Sprite = dataInfor.ListInforItems[id].SprNormal;
    }

    public void Break()
    {
        _isBroken = true;
        if (sprite != null && dataInfor != null && id >= 0 && id < dataInfor.ListInforItems.Count) sprite.Sprite = dataInfor.ListInforItems[id].SprBreak;
        ActionBroke?.Invoke();
        if (LevelManager.Instance is HydralicManager manager) manager.MissionCount?.CheckMissionDone();
    }

    /// <summary>The belt carries the item left, faster while the belt boost runs.</summary>
    public void OnUpdateMove(bool isBonus)
    {
        if (dataInfor == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = p.X - ((isBonus ? dataInfor.SpeedX4 : dataInfor.SpeedNormal) * Time.DeltaTime) };
    }

    /// <summary>The item meets a box: the press's face breaks it the first time.</summary>
    public void OnTriggerEnter(GameObject other)
    {
        if (!other.CompareTag(PressTag)) return;
        if (!_isBroken) Break();
        MiniGameSteps.CountFirstPlay();
    }

    public void CheckNewObj()
    {
        if (!_isBroken) Break();
    }

    public void ResetCollider()
    {
        if (box == null || sprite?.Sprite is not { } picture) return;
        box.size = picture.Size;
        box.offset = new Vector2(0f, 1f);
    }
}
