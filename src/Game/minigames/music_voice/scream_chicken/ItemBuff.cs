/*
 * The chicken's touch plays a sound, passes the buff's type to the player's buffer and switches
 * the item off, its trigger area included.
 */
using Engine.Physics2D;

namespace Pexund.Minigame.HoriEndless;

/// <summary>A bubble or a buoy lying on the map, taken once.</summary>
public sealed class ItemBuff : ItemCollectable
{
    public TypeBuff typeBuff;

    public override void EnterTrigger(Collider2D other)
    {
        if (other != playerCollider || levelManager == null) return;
        // Any type other than the buoy gets the bubble's sound.
        levelManager.SoundController?.PlaySound(typeBuff == TypeBuff.LIFE_BOAY ? ScreamChickenSound.GET_LIFEBOAY : ScreamChickenSound.GET_BUBBLE);
        levelManager.Player?.PlayerBuffer?.Activate(typeBuff);
        GameObject.SetActive(false);
    }

    public override void ExitTrigger(Collider2D other)
    {
    }
}
