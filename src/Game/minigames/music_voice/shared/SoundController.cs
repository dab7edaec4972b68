/*
 * Turns a named game sound into a clip and hands it to the sound manager. Awake fills the clips
 * left unset, Start fetches the manager, and Init supplies the skin changer that decides which cry
 * is heard. PlaySound then checks the enabled flag, sends the button click down its own path, and
 * looks the other sounds up through ClipOf. The skin is read at each call, so a skin change needs
 * no further call here.
 */
using Engine;
using Engine.Audio;
using Orvalen;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// The chicken games' effect player: one clip per sound, the cries by the skin worn at that moment,
/// all on the framework's one-shot effects source. Silent while disabled (voice runs).
/// </summary>
public sealed class SoundController : Behaviour
{
    public SoundManager? soundManager;
    public bool isEnabled = true;
    public AudioClip? waterSplash, landGround, finish, bridgeBreack, piranhaBite, waterDropShort, pumpkinBreak;
    public AudioClip? getBubble, getLifeboay, popBubble, jumpJelly, crabDie, crabBite;
    /// <summary>
    /// Both cry arrays are indexed by the number of the worn skin, so DUCK (2) plays entry 2. An
    /// array filled by hand needs an entry at the number of any skin that can be worn, or the
    /// lookup throws.
    /// </summary>
    public AudioClip[] chickenDie = [];
    public AudioClip[] chickenTap = [];
    public PlayerSkinChanger? skinChanger;

    /// <summary>The clip the last call played (null when it played nothing or the button sound).</summary>
    public AudioClip? LastPlayed { get; private set; }

    protected override void Awake()
    {
        // Only empty slots are filled, so a clip assigned before Awake is kept.
        waterSplash ??= ChickenSounds.WaterSplash();
        landGround ??= ChickenSounds.LandGround();
        finish ??= ChickenSounds.Finish();
        bridgeBreack ??= ChickenSounds.BridgeBreak();
        piranhaBite ??= ChickenSounds.PiranhaBite();
        waterDropShort ??= ChickenSounds.WaterDropShort();
        pumpkinBreak ??= ChickenSounds.PumpkinBreak();
        getBubble ??= ChickenSounds.GetBubble();
        getLifeboay ??= ChickenSounds.GetLifeboay();
        popBubble ??= ChickenSounds.PopBubble();
        jumpJelly ??= ChickenSounds.JumpJelly();
        crabDie ??= ChickenSounds.CrabDie();
        crabBite ??= ChickenSounds.CrabBite();
        if (chickenDie.Length == 0) chickenDie = ChickenSounds.DieCries();
        if (chickenTap.Length == 0) chickenTap = ChickenSounds.TapCries();
    }

    protected override void Start() => soundManager = Singleton<SoundManager>.Instance;

    public void Init(PlayerSkinChanger changer) => skinChanger = changer;

    public void PlaySound(ScreamChickenSound sound)
    {
        // Cleared before the early returns, so a muted call, a button click or a sound without a
        // clip leaves null rather than the previous clip.
        LastPlayed = null;
        if (!isEnabled) return;
        // Covers calls made before Start has stored the manager.
        var manager = soundManager ?? SoundManager.Instance;
        if (sound == ScreamChickenSound.CLICK_BUTTON)
        {
            manager?.PlaySoundButton();
            return;
        }
        var clip = ClipOf(sound);
        if (clip == null) return;
        // Recorded before the manager is asked, so the chosen clip is named even when there is no
        // manager to play it.
        LastPlayed = clip;
        manager?.PlayFxSound(clip);
    }

    private AudioClip? ClipOf(ScreamChickenSound sound) => sound switch
    {
        ScreamChickenSound.WATER_DROP => waterSplash,
        ScreamChickenSound.CHICKEN_DIE => chickenDie[(int)WornSkin],
        ScreamChickenSound.CHICKEN_TAP => chickenTap[(int)WornSkin],
        ScreamChickenSound.LAND_GROUND => landGround,
        ScreamChickenSound.FINISH => finish,
        ScreamChickenSound.BRIDGE_BREAK => bridgeBreack,
        ScreamChickenSound.PIRANHA_BITE => piranhaBite,
        ScreamChickenSound.WATER_DROP_SHORT => waterDropShort,
        ScreamChickenSound.PUMPKIN_BREAK => pumpkinBreak,
        ScreamChickenSound.GET_BUBBLE => getBubble,
        ScreamChickenSound.GET_LIFEBOAY => getLifeboay,
        ScreamChickenSound.POP_BUBBLE => popBubble,
        ScreamChickenSound.JUMP_JELLY => jumpJelly,
        ScreamChickenSound.CRAB_DIE => crabDie,
        ScreamChickenSound.CRAB_BITE => crabBite,
        _ => null,
    };

    /// <summary>
    /// Without a skin changer the cries are those of ORIGINAL, entry 0.
    /// </summary>
    private TypeSkin WornSkin => skinChanger?.TypeSkin ?? TypeSkin.ORIGINAL;
}
