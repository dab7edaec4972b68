/*
 * Drives one reusable wall of the row. SetUp clears the last look, stores the answer and switches
 * on the displays its type needs; Check then sets the collider's tag from the player's current
 * pick, and Collapse plays the fall. A later SetUp undoes the fall, so the same wall can serve
 * again after a theme change. The tag on the collider's object is how the wall tells others
 * whether it is open.
 */
using Engine;
using Engine.Drawing;
using Engine.ThreeD;
using Engine.Tweening;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>
/// One wall of the row: shows its answer as a picture, a number panel or a colour name, lets the
/// runner through when the pick matches and falls over when the runner reaches it.
/// </summary>
public sealed class AnimalSoundWall : Behaviour
{
    public const string WallTag = "Wall";
    public const string OpenTag = "BoxCheckItem";

    public Image? spriteDisplay;
    public Image? panelImage;
    public BoxCollider3D? targetCollider;
    public Text? panelTextDisplay;
    public Text? wallTextDisplay;
    public GameObject? spriteWall;
    public GameObject? colorWall;
    public GameObject[] numberPanels = [];
    /// <summary>
    /// The part that falls. Its rest pose is zero rotation and zero local position, which both
    /// ResetState and Collapse assume.
    /// </summary>
    public Transform3D? collapseTween;

    /// <summary>The wall's picture, name and number, drawn over it on screen.</summary>
    public WorldPin? pin;

    private Transform3D? pose;

    public AnimalSoundData? targetData { get; private set; }

    /// <summary>
    /// Looked up on first use and kept, so it works before any set-up call; the object must carry a
    /// Transform3D.
    /// </summary>
    public Transform3D Transform3D => pose ??= GetComponent<Transform3D>()!;

    public void SetUp(AnimalSoundData data)
    {
        // ResetState does not touch the number panels, so they are cleared here.
        foreach (var panel in numberPanels) panel.SetActive(false);
        targetData = data;
        // Has to come before the switch, which only turns displays on and would otherwise leave
        // the previous answer's showing.
        ResetState();
        switch (data.dataType)
        {
            case SoundDataType.Color:
                colorWall?.SetActive(true);
                Show(panelTextDisplay, data.id);
                SetTextColor(data.color);
                break;
            case SoundDataType.Index:
                // Our number panels are flat cards pinned over the wall, not walls of their own:
                // without the colour wall behind them the number floats over the road like a sign.
                colorWall?.SetActive(true);
                // An index without a panel shows none, but the id text below still appears.
                if (data.index >= 0 && data.index < numberPanels.Length) numberPanels[data.index].SetActive(true);
                Show(panelTextDisplay, data.id);
                break;
            default:
                // Picture and name go to both the panel and the wall displays; usePanel then
                // decides which pair is seen.
                SetSprite(data.sprite);
                SetTextContent(data.id);
                Text? use;
                if (data.usePanel)
                {
                    colorWall?.SetActive(true);
                    panelImage?.GameObject.SetActive(true);
                    use = panelTextDisplay;
                }
                else
                {
                    spriteWall?.SetActive(true);
                    spriteDisplay?.GameObject.SetActive(true);
                    use = wallTextDisplay;
                }
                // ResetState hid both texts, so only the chosen one can show, and only if the
                // answer wants its id shown.
                use?.GameObject.SetActive(data.useId);
                break;
        }
        // Collapse turns the collider and the pin off, so a reused wall needs them back.
        if (targetCollider != null) targetCollider.Enabled = true;
        pin?.GameObject.SetActive(true);
    }

    private static void Show(Text? text, string value)
    {
        if (text == null) return;
        text.Value = value;
        text.GameObject.SetActive(true);
    }

    /// <summary>The runner may pass exactly while the pick is this wall's answer.</summary>
    public void Check(AnimalSoundData? pick)
    {
        // The null test matters before SetUp: targetData is null then, and silence would otherwise
        // count as a match and open the wall.
        if (targetCollider != null) targetCollider.GameObject.Tag = pick != null && pick == targetData ? OpenTag : WallTag;
    }

    public void Collapse()
    {
        if (collapseTween != null)
        {
            // A tween still running would go on writing the pose, so it is stopped before the part
            // returns to rest and the new fall starts.
            Tweener.Kill(collapseTween);
            collapseTween.LocalEulerAngles = System.Numerics.Vector3.Zero;
            collapseTween.LocalPosition = System.Numerics.Vector3.Zero;
            // Tips the part by 85 degrees, not quite flat, while it sinks 1.6 and slides 1.5 along
            // z. Both tweens share length and easing so that they read as one fall.
            collapseTween.TweenRotate(new System.Numerics.Vector3(85f, 0f, 0f), 0.45f).SetEase(Ease.InQuad);
            collapseTween.TweenLocalMove(new System.Numerics.Vector3(0f, -1.6f, 1.5f), 0.45f).SetEase(Ease.InQuad);
        }
        // The falling wall must no longer be hit, and its picture, drawn on screen, would
        // otherwise hang in the air.
        if (targetCollider != null) targetCollider.Enabled = false;
        pin?.GameObject.SetActive(false);
    }

    public void ResetState()
    {
        panelTextDisplay?.GameObject.SetActive(false);
        wallTextDisplay?.GameObject.SetActive(false);
        panelImage?.GameObject.SetActive(false);
        spriteDisplay?.GameObject.SetActive(false);
        spriteWall?.SetActive(false);
        colorWall?.SetActive(false);
        // A wall starts closed and opens only through a matching Check.
        if (targetCollider != null) targetCollider.GameObject.Tag = WallTag;
        if (collapseTween != null)
        {
            Tweener.Kill(collapseTween);
            collapseTween.LocalEulerAngles = System.Numerics.Vector3.Zero;
            collapseTween.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    public void SetSprite(Sprite? sprite)
    {
        if (spriteDisplay != null) spriteDisplay.Sprite = sprite;
        if (panelImage != null) panelImage.Sprite = sprite;
    }

    public void SetTextContent(string value)
    {
        if (panelTextDisplay != null) panelTextDisplay.Value = value;
        if (wallTextDisplay != null) wallTextDisplay.Value = value;
    }

    public void SetTextColor(Color color)
    {
        if (panelTextDisplay != null) panelTextDisplay.Color = color;
        if (wallTextDisplay != null) wallTextDisplay.Color = color;
    }
}
