/*
 * Runs one round on a face, from the first dropped part to the call that ends the game.
 * FacePuzzleManager calls Init to reset the face, then ActivateNextElement; from there each part's
 * OnPin event judges that part and sends in the next, until none remain or the lives run out.
 * Update polls for taps and hands them to ProcessInteract, which moves the part in play to its
 * next stage. Taps, judging and the lesson act on currentElement, while tutIndex counts the taps
 * accepted in the tutorial.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// A face: its parts in order, played one at a time. Each part stopped off its place costs one of
/// two lives; placing the last part wins. In the tutorial game the first two parts stop at their
/// places by themselves and wait for the tap.
/// </summary>
public sealed class FaceControl : Behaviour
{
    /// <summary>
    /// Must stay longer than ActivateDelay: a tap let through before WaitActivateElement has run
    /// would advance the part's stage, and the coroutine would then advance it again. With 0.9 and
    /// 0.3, taps are ignored for about the first 0.6 seconds of a drop.
    /// </summary>
    public const float InteractDelay = 0.9f;
    public const float ActivateDelay = 0.3f;

    public List<FaceElement> elements = new();
    public List<FaceElement> remainingElements = new();
    public FaceElement? currentElement;
    public float interactableTime;
    public Collider2D?[] buffer = new Collider2D?[1];
    public int life = 2;
    public Vector2 animateInterval = new(0.8f, 1.6f);
    public float animateTime;
    public float[] targetPos = [];
    public int tutIndex;

    /// <summary>The full face as one picture, for the face chooser.</summary>
    public Engine.Drawing.Sprite? portrait;

    private static FacePuzzleManager? Manager => FacePuzzleManager.Instance;

    public void Init()
    {
        remainingElements = new List<FaceElement>(elements);
        life = 2;
        tutIndex = 0;
        currentElement = null;
        if (Manager?.inTutorial == true)
        {
            targetPos = new float[elements.Count];
            // The first two heights are the places themselves, where Update stops the part. Later
            // ones lie 0.8 above the place, so the panel shows while the part is still on its way
            // down.
            for (var i = 0; i < elements.Count; i++) targetPos[i] = elements[i].DesignedPosition.Y + (i >= 2 ? 0.8f : 0f);
        }
        foreach (var part in elements) part.Init();
        foreach (var place in GetComponentsInChildren<BoxCollider2D>())
            if (place.GetComponent<FaceElement>() == null && place.GetComponent<SpriteRenderer>() is { } outline) outline.Enabled = true;
    }

    public void ActivateNextElement()
    {
        if (remainingElements.Count == 0) return;
        var hard = Manager?.difficulty == FacePuzzleManager.Difficulty.HARD;
        var index = hard ? Random.Shared.Next(remainingElements.Count) : 0;
        var part = remainingElements[index];
        remainingElements.RemoveAt(index);
        currentElement = part;
        part.OnPin += OnPin;
        interactableTime = Time.GameTime + InteractDelay;
        StartCoroutine(WaitActivateElement(part));
    }

    private IEnumerator WaitActivateElement(FaceElement part)
    {
        yield return Yielders.Get(ActivateDelay);
        part.Activate();
    }

    public void OnPin()
    {
        var part = currentElement;
        if (part == null) return;
        part.OnPin -= OnPin;
        var placed = OnItsPlace(part);
        // A part on its own place covers the outline that showed where it goes.
        if (placed && buffer[0] is { } under && under.GameObject.Name == part.GameObject.Name + "Place" && under.GetComponent<SpriteRenderer>() is { } outline) outline.Enabled = false;
        if (!placed)
        {
            life--;
            Manager?.UIControl?.UpdateHeart(life);
            Vibration.Vibrate(70);
            if (Manager?.heartBreakSound is { } clip) SoundManager.Instance?.PlayFxSound(clip);
            if (life <= 0)
            {
                Manager?.EndGame(false);
                return;
            }
        }
        // Reached after a miss too while a life is left, so a missed last part still wins: life
        // goes from 2 to 1, nothing remains and EndGame(true) runs.
        if (remainingElements.Count > 0)
        {
            ActivateNextElement();
            return;
        }
        currentElement = null;
        Manager?.UIControl?.HideUI();
        Manager?.EndGame(true);
    }

    // Any collider of the face under the part counts: its place, another place it was stopped on,
    // or a part already there. Measured from the transforms, which is where the player sees them.
    private bool OnItsPlace(FaceElement part)
    {
        buffer[0] = null;
        if (part.targetCol is not BoxCollider2D box) return false;
        var mine = WorldBox(box);
        foreach (var other in GetComponentsInChildren<BoxCollider2D>())
        {
            // Any overlap counts, however small, and the first one found ends the search, so
            // buffer may hold another part's place. FaceElement.Pin disables a part's collider
            // after raising OnPin, which leaves parts pinned earlier out of the test.
            if (other == box || !other.Enabled || !WorldBox(other).Overlaps(mine)) continue;
            buffer[0] = other;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Rotation is ignored. Size uses the absolute scale so a mirrored box keeps a positive size,
    /// while the offset keeps its sign: size (2, 1), offset (1, 0) and scale (-0.5, 1) at the
    /// origin give a 1 by 1 box centred on (-0.5, 0).
    /// </summary>
    private static Engine.Rect WorldBox(BoxCollider2D box)
    {
        var t = box.Transform;
        var scale = t.LossyScale;
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y));
        var centre = new Vector2(t.Position.X, t.Position.Y) + (box.Offset * new Vector2(scale.X, scale.Y));
        return Engine.Rect.FromCenter(centre, size);
    }

    public void ProcessInteract()
    {
        var part = currentElement;
        if (Time.GameTime < interactableTime || part == null) return;
        if (Manager?.inTutorial == true)
        {
            if (part.activated && tutIndex < 2) return;
            Manager.UIControl?.tutorialPanel?.SetActive(false);
            tutIndex++;
        }
        Manager?.ShowEffect(part.Transform.Position);
        SoundManager.Instance?.PlaySoundButton();
        // On EASY the first tap takes a drop to stage 2, past the limit of 0 + 1, so the part pins
        // and OnPin runs before this call returns. On HARD the limit is 3, so the third tap pins.
        part.Activate();
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null) return;
        var part = currentElement;
        if (Time.GameTime > animateTime && part != null)
        {
            animateTime = Time.GameTime + animateInterval.X + (Random.Shared.NextSingle() * (animateInterval.Y - animateInterval.X));
            foreach (var e in elements)
                if (e.altSprite != null) e.SwitchSprite();
        }
        // On EASY one tap ends each part and parts come in list order, so tutIndex is also the
        // index of the part in play. For the first two, clearing activated keeps this block from
        // running again until the tap, and setting Y undoes any overshoot of the last frame's
        // step.
        if (manager.inTutorial && part != null && part.activated && tutIndex < targetPos.Length && part.Transform.LocalPosition.Y - targetPos[tutIndex] <= 0f)
        {
            manager.UIControl?.tutorialPanel?.SetActive(true);
            if (tutIndex < 2)
            {
                part.SetStatus(false);
                var p = part.Transform.LocalPosition;
                part.Transform.LocalPosition = p with { Y = targetPos[tutIndex] };
            }
        }
        if (Input.GetMouseButtonDown(0)) ProcessInteract();
    }
}
