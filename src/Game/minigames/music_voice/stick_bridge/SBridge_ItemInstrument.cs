/*
 * Gives a platform's pick-up an instrument other than the one in use and plays out its two
 * endings. Start picks the type and shows its icon; after that the walker calls TriggerAcquired,
 * or Fly, which lets Update lift the object until its time runs out. Both endings switch the
 * object off rather than destroy it.
 */
using System.Numerics;
using Engine;
using Orvalen;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The instrument pick-up an endless platform may carry: reached by the bridge's tip it is collected
/// and its instrument becomes the next one; missed, it sprouts wings and flies away.
/// </summary>
public sealed class SBridge_ItemInstrument : Behaviour
{
    public float radius = 1f;
    public FxController? fxDead;
    public TypeInstrument[] arrInstruments = Enum.GetValues<TypeInstrument>();
    public GameObject?[] arrIcon = [];
    public GameObject? wingObject;
    public float moveSpeed = 10f;
    public float frequency = 25f;
    public float magnitue = 0.5f;
    public float timeToDisappear = 3f;

    private TypeInstrument currentType;
    private bool isFly;
    private float timer;
    private Vector3 pos;
    private float timeTakeOff;

    public TypeInstrument CurrentType => currentType;
    public bool IsFly => isFly;

    protected override void Start()
    {
        var current = SBridge_LevelManager.Instance?.InstrumentSound?.CurrentInstrument ?? TypeInstrument.PIANO;
        var candidates = new List<TypeInstrument>(arrInstruments);
        // Leaving out the current instrument makes a pick-up bring a change; if none remain,
        // currentType keeps its default value.
        candidates.Remove(current);
        if (candidates.Count > 0) currentType = candidates[Random.Shared.Next(candidates.Count)];
        for (var i = 0; i < arrIcon.Length; i++) arrIcon[i]?.SetActive(i == (int)currentType);
        isFly = false;
        wingObject?.SetActive(false);
        pos = Transform.Position;
    }

    protected override void Update()
    {
        if (!isFly) return;
        timer += Time.DeltaTime;
        if (timer >= timeToDisappear)
        {
            Toggle(false);
            return;
        }
        // pos holds the climb without the sway, which is added afresh below and so never builds
        // up. With the default speed and time it rises about 30 units, swinging 0.5 to either
        // side.
        pos.Y += moveSpeed * Time.DeltaTime;
        Transform.Position = pos + new Vector3(magnitue * MathF.Sin(frequency * (Time.GameTime - timeTakeOff)), 0f, 0f);
    }

    public void Fly()
    {
        timeTakeOff = Time.GameTime;
        isFly = true;
        wingObject?.SetActive(true);
        pos = Transform.Position;
    }

    public void TriggerAcquired()
    {
        Toggle(false);
        if (fxDead != null) SimplePool.Spawn(fxDead.GameObject, true, Transform.Position, 0f);
        var manager = SBridge_LevelManager.Instance;
        manager?.InstrumentSound?.PlayNote(currentType, 0, 1);
        // This point comes on top of the one given for reaching the platform.
        if (manager is { IsEndless: true, EndlessManager: { } endless }) endless.IncreaseScore();
    }

    public float GetMinRange() => Transform.Position.X - radius;

    public void Toggle(bool isOn) => GameObject.SetActive(isOn);
}
