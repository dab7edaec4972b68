using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Tweening;

namespace Pexund.Minigame.StickBridge;

/// <summary>
/// The bridge at a platform's right edge: it grows upwards while the player holds, then tips over
/// to the right and lies down as a row of note tiles in the current instrument's picture.
/// </summary>
public sealed class SBridge_Bridge : Behaviour
{
    public Vector2 bridgeBaseValue = new(0.53f, 0.41f);
    public float fallRot = -90f;
    public BoxCollider2D? collider2D;
    public SpriteRenderer? bridgeVisual;
    public Transform? startPoint;
    public Transform? endPoint;
    public SBridge_Note[]? arrNotes;
    public Sprite? instrumentVisual;
    public float thickness = InstrumentArt.Thickness;

    /// <summary>The visual's length: what counts when the finger lifts.</summary>
    public float VisualHeight { get; private set; }

    public bool HasFallen => arrNotes != null;

    protected override void Start() => Setup();

    public void Initialize(Sprite? sprite)
    {
        instrumentVisual = sprite;
        if (bridgeVisual != null) bridgeVisual.Sprite = sprite;
        if (arrNotes == null) return;
        foreach (var note in arrNotes)
            if (note.visualNote != null) note.visualNote.Sprite = sprite;
    }

    public void Setup()
    {
        Tweener.Kill(Transform);
        Transform.LocalRotation = 0f;
        ApplyHeight(0f);
        FitCollider();
        if (collider2D != null) collider2D.Enabled = true;
        bridgeVisual?.GameObject.SetActive(true);
        if (arrNotes != null)
            foreach (var note in arrNotes) GameObject.Destroy(note.GameObject);
        arrNotes = null;
    }

    /// <summary>Moves the visual's length a tenth of a second's worth toward the wanted length.</summary>
    public void SetScaleY(float value)
    {
        var k = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
        ApplyHeight(VisualHeight + ((value - VisualHeight) * k));
    }

    internal void ApplyHeight(float height)
    {
        VisualHeight = height;
        if (bridgeVisual != null)
        {
            bridgeVisual.Size = new Vector2(thickness, MathF.Max(height, 0f));
            bridgeVisual.Transform.LocalPosition = new Vector3(thickness / 2f, height / 2f, 0f);
        }
        if (endPoint != null) endPoint.LocalPosition = new Vector3(0f, height, 0f);
    }

    // Resizing a collider rebuilds its physics shape, so it is sized once the length is final, not every frame it grows.
    private void FitCollider()
    {
        if (collider2D == null) return;
        collider2D.Size = new Vector2(thickness, MathF.Max(VisualHeight, 0.01f));
        collider2D.Offset = new Vector2(thickness / 2f, VisualHeight / 2f);
    }

    public void Fall(Action onFallComplete)
    {
        FitCollider();
        var h = VisualHeight;
        var tile = bridgeBaseValue.Y;
        var count = (int)(h / tile);
        arrNotes = new SBridge_Note[count + 1];
        for (var i = 0; i <= count; i++)
        {
            var length = i < count ? tile : h - (tile * count);
            arrNotes[i] = MakeTile(i < count ? i : -1, tile * i, length);
        }
        bridgeVisual?.GameObject.SetActive(false);
        Transform.TweenLocalRotate(fallRot, 0.5f).SetEase(Ease.InQuad).SetTarget(Transform).OnComplete(onFallComplete);
    }

    private SBridge_Note MakeTile(int soundIndex, float at, float length)
    {
        var go = new GameObject(soundIndex < 0 ? "NoteEnd" : "Note" + soundIndex, Transform);
        go.Transform.LocalPosition = new Vector3(0f, at, 0f);
        var note = go.AddComponent<SBridge_Note>();
        note.soundIndex = soundIndex;
        note.Length = length;
        note.IsAbleToPop = soundIndex >= 0;
        note.popDistance = 0.12f;
        var visual = new GameObject("Visual", go.Transform);
        visual.Transform.LocalPosition = new Vector3(thickness / 2f, length / 2f, 0f);
        var sr = visual.AddComponent<SpriteRenderer>();
        sr.Sprite = instrumentVisual;
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Size = new Vector2(thickness, MathF.Max(length, 0.001f));
        sr.SortingOrder = 5;
        note.visualNote = sr;
        note.particle = StickBridgeArt.NoteSparkle(go.Transform, thickness);
        return note;
    }

    /// <summary>
    /// Where the tip landed against the next platform. Past the last platform of a level map is a
    /// win; in the endless mode there is no last platform, so it is a fall.
    /// </summary>
    public TypeBridgeFall GetTypeBridgeFall(SBridge_Platform targetPlatform, float playerBodySize, float almostOffset,
        out bool isHitItem, out bool isOutOfLastPlatform)
    {
        var manager = SBridge_LevelManager.Instance;
        var isEndless = manager?.IsEndless ?? false;
        var isLastPlatform = manager?.LevelMap?.IsLastPlatform(targetPlatform) ?? false;
        isHitItem = false;
        isOutOfLastPlatform = false;
        var tip = TipX;
        var start = targetPlatform.StartX;
        var end = targetPlatform.EndX;
        if (tip > end)
        {
            if (isEndless || !isLastPlatform) return TypeBridgeFall.FAILED;
            isOutOfLastPlatform = true;
            return TypeBridgeFall.SUCCESS;
        }
        if (tip < start) return tip >= start - (playerBodySize / 2f) - almostOffset ? TypeBridgeFall.ALMOST : TypeBridgeFall.FAILED;
        if (targetPlatform.HasItem && targetPlatform.itemInstrument is { IsFly: false } item) isHitItem = tip >= item.GetMinRange();
        return TypeBridgeFall.SUCCESS;
    }

    /// <summary>The tip's x once the bridge lies flat: the foot plus the length.</summary>
    public float TipX => Transform.Position.X + VisualHeight;

    /// <summary>The tip's height once fallen: the platform's top.</summary>
    public float TipY => Transform.Position.Y;
}
