/*
 * Prepares a theme's stage and serves it while it runs. SetUpIntrument is a coroutine that picks
 * one reference per slot, waits for their loops, fills Deck, dresses the panel elements from it
 * and then sets up each character. The option, element, entity, mixer and cycle arrays must be
 * filled before it starts. The remaining methods select or attach panel elements, move the
 * tutorial hand and refresh the indicator and panels. The handles in operations stay held until
 * OnDestroy releases them, because the deck's loops depend on their samples.
 */
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// A theme's stage controller: draws the deck of instruments, loads them, lays them on the panel,
/// tunes every character to the loop length, and draws the part indicator.
/// </summary>
public sealed class MBThemeCompCtrl : Behaviour
{
    public const int RandomLockCount = 5;

    public struct MixerData
    {
        public AudioMixerGroup? mixerGroup;
        public string? pitchBend;
    }

    /// <summary>
    /// One place in the deck with its alternatives: a single reference is drawn from it at set-up,
    /// and an empty slot adds none.
    /// </summary>
    public sealed class InstrumentOption
    {
        public MBInstrumentReference[] option = [];
    }

    public FadeHandPointer? handPointer;
    public Image? cycleImage;
    public Button? resetButton;
    public Button? returnButton;
    public MBAnimatedBackground? animatedBackground;
    public int partCount = 4;
    public IReadOnlyDictionary<string, MBCustomAnimData> defaultSkeleton = new Dictionary<string, MBCustomAnimData>();
    public bool isBrivony;
    public bool randomizeInstrument;
    public InstrumentOption[] instrumentOptions = [];
    public List<MBInstrumentReference.Handle> operations = new();
    public List<MBInstrumentReference> instrumentReferences = new();
    /// <summary>
    /// Lengths of the loop's parts; their sum is the duration the characters are tuned to.
    /// </summary>
    public float[] cycleLength = [];
    public MusicBoxInstElement[] instElements = [];
    public MusicBoxCtrlPanel[] controlPanels = [];
    public MixerData[] mixerGroups = [];
    public List<MusicBoxEntity> entities = new();

    /// <summary>The deck as loaded, in deck order.</summary>
    public List<MBInstrumentData> Deck { get; } = new();

    protected override void Start()
    {
        resetButton?.OnClick.AddListener(() => MusicBoxManager.Instance?.StripAll());
        returnButton?.OnClick.AddListener(() => MusicBoxManager.Instance?.ReturnToMenu());
    }

    protected override void OnDestroy()
    {
        foreach (var op in operations) op.Release();
        operations.Clear();
    }

    public IEnumerator SetUpIntrument()
    {
        // The manager's generator is used for the draw, the shuffle and the locks alike, with a
        // fresh one only when there is no manager or it has none.
        var random = MusicBoxManager.Instance?.random ?? new Random();
        instrumentReferences.Clear();
        foreach (var slot in instrumentOptions)
            if (slot.option.Length > 0) instrumentReferences.Add(slot.option[random.Next(slot.option.Length)]);
        // The loads are started together before any is waited for, so the loops can render side by
        // side; the coroutine then yields a frame at a time until the last one is done.
        foreach (var reference in instrumentReferences) operations.Add(reference.LoadAsync());
        foreach (var op in operations)
            while (!op.IsDone) yield return null;

        Deck.Clear();
        foreach (var op in operations)
        {
            // Reading Result assembles the pictures, which is why it happens here on the main
            // thread. An instrument that failed is logged and left out, so those after it move up
            // one place in the deck.
            if (op.Result is { } data) Deck.Add(data);
            else Engine.Diagnostics.Log.Error($"A music box instrument was not made: {op.Error?.Message}");
        }
        var deck = Deck.ToArray();
        // The shuffle works on a copy that is written back, so Deck, the panel and the characters
        // share one order.
        if (randomizeInstrument) OrvalenExtensions.Shuffle(deck, random);
        Deck.Clear();
        Deck.AddRange(deck);

        for (var i = 0; i < instElements.Length && i < deck.Length; i++)
        {
            instElements[i].SetUp(deck[i].onSprite, deck[i].offSprite, deck[i].type);
            if (randomizeInstrument) instElements[i].ShowAsRandom();
        }
        // Locks are set only when the deck is larger than the lock count, which leaves something
        // to play with: a deck of 20 keeps at least 15 instruments open.
        if (randomizeInstrument && deck.Length > RandomLockCount)
        {
            var picks = Enumerable.Range(0, deck.Length).ToList();
            for (var k = 0; k < RandomLockCount; k++)
            {
                var index = picks.GetRandomAndRemove(false, random);
                // Picks range over the deck, so one that falls beyond the panel's elements is
                // dropped and fewer tiles are locked.
                if (index < instElements.Length) instElements[index].Lock(true);
            }
        }

        var targetDuration = 0f;
        foreach (var c in cycleLength) targetDuration += c;
        for (var j = 0; j < entities.Count; j++)
        {
            var e = entities[j];
            e.LoadInstrumentToDict();
            foreach (var d in deck) e.SetUp(d);
            e.SetDefaultForm(defaultSkeleton, isBrivony);
            // Characters beyond the end of mixerGroups get an empty entry, with neither a group
            // nor a pitch parameter.
            var mixer = j < mixerGroups.Length ? mixerGroups[j] : default;
            e.SetMixerVariable(mixer.mixerGroup, mixer.pitchBend, targetDuration);
        }
    }

    /// <summary>
    /// Selects each element of the type, not just the first match.
    /// </summary>
    public void ForceSelect(MusicBoxEntity.InstrumentType type)
    {
        foreach (var element in instElements)
            if (element.targetInstrumentType == type) element.Select(false);
    }

    /// <summary>The panel element of a type that is free takes note of the character that now carries its instrument.</summary>
    public void AttachElement(MusicBoxEntity entity, MusicBoxEntity.InstrumentType type)
    {
        foreach (var element in instElements)
        {
            // Elements already tied to a character are passed over, so with two of the same type
            // the second can be taken; only one is attached per call.
            if (element.targetInstrumentType != type || element.currentEntity != null) continue;
            element.AttachTo(entity);
            return;
        }
    }

    public void ShowTutorial()
    {
        var manager = MusicBoxManager.Instance;
        if (manager == null) return;
        manager.showTutorial = true;
        manager.tutorialTime = 0f;
    }

    /// <summary>
    /// The hand points at the first panel element, then after 0.8 s moves to the third character.
    /// The second step is dropped if an instrument has been placed meanwhile or there are fewer
    /// than three characters.
    /// </summary>
    public IEnumerator ProcessTutorial()
    {
        if (handPointer == null || instElements.Length == 0) yield break;
        handPointer.MoveTo(instElements[0].Transform, 0.4f, new System.Numerics.Vector2(-40, -80), 0f);
        yield return Yielders.Get(0.8f);
        var manager = MusicBoxManager.Instance;
        if (manager == null || manager.hasInstrument || entities.Count < 3) yield break;
        handPointer.MoveTo(entities[2].Transform, 1.2f, System.Numerics.Vector2.Zero, 1.70158f);
    }

    /// <summary>The part indicator fills by whole parts: empty in the first, full in the last.</summary>
    public void UpdateCycle(float rate)
    {
        if (cycleImage == null) return;
        cycleImage.FillAmount = FillFor(rate, partCount);
    }

    /// <summary>
    /// For a rate above 0 and up to 1. With 4 parts, a rate of 0.3 gives ceiling(1.2) = 2, so (2 -
    /// 1) / 3 = 0.33, and a rate of 1 gives 3 / 3 = 1. Fewer than two parts return 0, which avoids
    /// dividing by zero.
    /// </summary>
    public static float FillFor(float rate, int partCount) =>
        partCount < 2 ? 0f : (MathF.Ceiling(partCount * rate) - 1f) / (partCount - 1f);

    public void UpdateCtrlPanel()
    {
        foreach (var panel in controlPanels) panel.UpdateVisual();
    }

    public void HideCtrlPanel()
    {
        foreach (var panel in controlPanels) panel.StartFade();
    }
}
