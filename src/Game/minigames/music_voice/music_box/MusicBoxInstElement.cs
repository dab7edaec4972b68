/*
 * Turns one instrument button of the panel into a gift for a character on the stage. A drag clears
 * the selection, lets the manager select whatever character is under the finger, and on release
 * calls Select; a tap arrives through OnValueChange, which strips, asks for a video or gives,
 * depending on the state. Select hands the instrument to the manager and attaches this element
 * only when the character took it. From then on the element listens to that character's
 * OnStripInstrument, so the toggle goes off when the instrument is taken away elsewhere.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// An instrument of the panel: dragged onto a character (or, in button mode, tapped) it gives its
/// instrument; it stays on while that character carries it. Locked ones ask for a video first.
/// </summary>
public class MusicBoxInstElement : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string UnlockVideoPrefix = "MB_unlock_";

    /// <summary>The icon's sorting over the stage at rest and while it follows the finger.</summary>
    public const int RestOrder = MusicBoxScene.StageOrder + 1;
    /// <summary>
    /// One step above RestOrder, so the dragged icon draws over the icons still at rest.
    /// </summary>
    public const int DragOrder = MusicBoxScene.StageOrder + 2;

    public UIToggle? toggle;
    public RectTransform? rectTransform;
    public GameObject? lockedIcon;
    public RectTransform? displayElement;
    public Canvas? iconCanvas;
    public Sprite? randomSprite;
    public bool locked;
    public MusicBoxEntity.InstrumentType targetInstrumentType;
    /// <summary>
    /// The character carrying this element's instrument, or null; while it is set the toggle is on
    /// and a new drag is refused.
    /// </summary>
    public MusicBoxEntity? currentEntity;
    /// <summary>
    /// True only between an accepted OnBeginDrag and its OnEndDrag; OnDrag and OnEndDrag ignore
    /// drags that were refused at the start.
    /// </summary>
    public bool inDrag;
    /// <summary>
    /// When true, SendReward skips the toggle's UpdateUI call after the unlock.
    /// </summary>
    public bool hideUnlock;

    protected static MusicBoxManager? Manager => MusicBoxManager.Instance;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        toggle?.onValueChanged.AddListener(OnValueChange);
    }

    /// <summary>
    /// The sprites go in before the lock check, because Lock may replace the shown sprite with the
    /// random one.
    /// </summary>
    public void SetUp(Sprite? on, Sprite? off, MusicBoxEntity.InstrumentType type)
    {
        toggle?.SetSprite(on, off);
        targetInstrumentType = type;
        if (Manager?.lockedInstruments.Contains(type) == true) Lock(false);
    }

    public void ShowAsRandom()
    {
        if (toggle?.image != null) toggle.image.Sprite = randomSprite;
    }

    public void Lock(bool hideUnlock)
    {
        this.hideUnlock = hideUnlock;
        lockedIcon?.SetActive(true);
        if (TalpexRemoteConfig.GetBoolConfig("hide_locked", false)) ShowAsRandom();
        locked = true;
    }

    /// <summary>
    /// Payout of the unlock video. The lock is dropped here and in the manager before Select runs,
    /// and the gift goes to the character selected at that moment; with none selected, the
    /// instrument is unlocked but given to nobody.
    /// </summary>
    public void SendReward()
    {
        // The video can outlast the stage, so a payout that comes after this element was destroyed
        // is dropped.
        if (IsDestroyed) return;
        locked = false;
        lockedIcon?.SetActive(false);
        Manager?.UnlockInstrument(targetInstrumentType);
        if (!hideUnlock) toggle?.UpdateUI(true);
        Select(false);
    }

    /// <summary>
    /// With forced set, a missing selection is filled with the nearest character without an
    /// instrument, and the selection moves on after the gift. Without it, no selection means no
    /// gift.
    /// </summary>
    public virtual void Select(bool forced)
    {
        var manager = Manager;
        if (manager == null) return;
        if (manager.currentEntity == null)
        {
            if (!forced) return;
            manager.SelectEntity(manager.GetNextEntity(false));
        }
        // Kept before the gift because a forced SetInstrument moves the selection on; reading
        // manager.currentEntity afterwards would attach this element to the wrong character.
        var target = manager.currentEntity;
        if (target == null) return;
        // The element turns on only for a character that took the instrument: a locked one asks for
        // its video, and its payout attaches this element through the stage.
        if (!manager.SetInstrument(targetInstrumentType, forced)) return;
        AttachTo(target);
    }

    /// <summary>Remembers the character that carries this element's instrument and turns on.</summary>
    public void AttachTo(MusicBoxEntity entity)
    {
        // Leaves the former carrier first, so stripping that one later cannot switch this element
        // off.
        if (currentEntity != null) currentEntity.OnStripInstrument -= Deselect;
        currentEntity = entity;
        entity.OnStripInstrument += Deselect;
        toggle?.SetIsOnWithoutNotify(true);
    }

    /// <summary>
    /// Runs both from a tap on a lit element and from the carrier's OnStripInstrument. The handler
    /// and currentEntity are cleared before StripInstrument, so an event raised by that call does
    /// not come back in here.
    /// </summary>
    public void Deselect()
    {
        var entity = currentEntity;
        if (entity == null) return;
        entity.OnStripInstrument -= Deselect;
        currentEntity = null;
        entity.StripInstrument();
        toggle?.SetIsOnWithoutNotify(false);
    }

    /// <summary>
    /// The toggle has already flipped when this runs. Each branch puts it back with
    /// SetIsOnWithoutNotify, which does not call this method again; only AttachTo leaves it on.
    /// </summary>
    public void OnValueChange(bool value)
    {
        var manager = Manager;
        if (inDrag)
        {
            // A flip during a drag is undone, so a drag does not count as a tap.
            toggle?.SetIsOnWithoutNotify(!value);
            return;
        }
        if (!value)
        {
            Deselect();
            return;
        }
        if (locked)
        {
            toggle?.SetIsOnWithoutNotify(false);
            OrvalenAdManager.ShowAdsReward(SendReward, UnlockVideoPrefix + (manager?.currentTheme?.themeName ?? ""), true);
            return;
        }
        if (manager?.useButton == true)
        {
            toggle?.SetIsOnWithoutNotify(false);
            Select(true);
        }
        else
        {
            // Outside button mode a tap gives nothing; the instrument has to be dragged onto a
            // character.
            toggle?.SetIsOnWithoutNotify(false);
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (currentEntity != null || locked) return;
        var manager = Manager;
        // Starts with no selection, so a release over empty stage finds no character and gives
        // nothing.
        manager?.DeselectCurrent();
        manager?.playUIControl?.handPointer?.ForceFade();
        if (iconCanvas != null) iconCanvas.SortingOrder = DragOrder;
        inDrag = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!inDrag) return;
        var manager = Manager;
        if (manager != null)
        {
            // While this is set the tutorial pauses and selecting a character leaves the control
            // panel alone.
            manager.hasInstrument = true;
            manager.HoverDuringDrag(eventData.Position);
        }
        if (rectTransform == null || displayElement == null) return;
        // The finger is measured against the element's own rectangle, which stays put, while only
        // displayElement moves.
        var local = RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, eventData.Position);
        displayElement.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!inDrag) return;
        inDrag = false;
        if (displayElement != null) displayElement.LocalPosition = Vector3.Zero;
        var manager = Manager;
        if (manager != null) manager.hasInstrument = false;
        if (iconCanvas != null) iconCanvas.SortingOrder = RestOrder;
        Select(false);
        // In drag mode the selection lasts only as long as the drag; in button mode it stays for
        // the next tap.
        if (manager != null && !manager.useButton) manager.DeselectCurrent();
    }
}
