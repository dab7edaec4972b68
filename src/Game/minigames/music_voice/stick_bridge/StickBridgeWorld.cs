/*
 * Builds a platform from plain game objects and returns its component with the references filled
 * in. Platform is the entry point and calls the private helpers for the edge points, the bridge
 * and the optional pick-up with its burst. Positions are local to the platform, whose origin is
 * the middle of its top edge. The flag, the pick-up, its icons and its burst start inactive and
 * wait for other code to switch them on.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Physics2D;
using Pexund.Minigame.HoriEndless;

namespace Pexund.Minigame.StickBridge;

/// <summary>Builds the world's objects of the stick bridge: platforms with their bridge, flag and pick-up.</summary>
public static class StickBridgeWorld
{
    /// <summary>The physics layer of the note tiles.</summary>
    public const int NoteLayer = 8;

    /// <summary>
    /// x is the platform's centre in the parent's space and width its full width. With x = 10 and
    /// width = 3 the points sit at -1.5 and 1.5 locally, so at 8.5 and 11.5 for the parent. Without
    /// withItem, itemInstrument is not assigned, so users of the platform must allow for that.
    /// </summary>
    public static SBridge_Platform Platform(Transform parent, string name, float x, float width, bool withItem)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var platform = go.AddComponent<SBridge_Platform>();

        var pillar = new GameObject("Pillar", go.Transform);
        // Lowered by half its depth, so a centred sprite has its top at y = 0, the height of the
        // edge points and the bridge.
        pillar.Transform.LocalPosition = new Vector3(0f, -StickBridgeArt.PillarDepth / 2f, 0f);
        var sr = pillar.AddComponent<SpriteRenderer>();
        sr.Sprite = StickBridgeArt.Pillar();
        // Sliced drawing lets Size set any width without stretching the sprite's borders.
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Size = new Vector2(width, StickBridgeArt.PillarDepth);
        sr.SortingOrder = 2;

        platform.startPoint = Point(go.Transform, "StartPoint", -width / 2f);
        platform.endPoint = Point(go.Transform, "EndPoint", width / 2f);

        var flag = new GameObject("FinishFlag", go.Transform);
        // Stands 0.3 inside the right edge: at x = 1.2 for a width of 3.
        flag.Transform.LocalPosition = new Vector3(width / 2f - 0.3f, 0.7f, 0f);
        var flagRenderer = flag.AddComponent<SpriteRenderer>();
        flagRenderer.Sprite = StickBridgeArt.Flag();
        flagRenderer.SortingOrder = 3;
        flag.SetActive(false);
        platform.finishFlag = flag;

        // The foot of the bridge falls on the same spot as EndPoint, the right edge.
        platform.childBridge = Bridge(go.Transform, width / 2f);
        if (withItem) platform.itemInstrument = Item(go.Transform);
        return platform;
    }

    private static Transform Point(Transform parent, string name, float x)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return go.Transform;
    }

    /// <summary>
    /// The bridge starts with no length: Foot and Tip are both at 0. Initialize comes last, when
    /// the points, the renderer and the collider are already assigned.
    /// </summary>
    private static SBridge_Bridge Bridge(Transform parent, float x)
    {
        var go = new GameObject("Bridge", parent);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var bridge = go.AddComponent<SBridge_Bridge>();
        bridge.startPoint = Point(go.Transform, "Foot", 0f);
        bridge.endPoint = Point(go.Transform, "Tip", 0f);
        var visual = new GameObject("Visual", go.Transform);
        var sr = visual.AddComponent<SpriteRenderer>();
        sr.DrawMode = SpriteDrawMode.Tiled;
        sr.SortingOrder = 4;
        bridge.bridgeVisual = sr;
        bridge.collider2D = go.AddComponent<BoxCollider2D>();
        bridge.collider2D.IsTrigger = true;
        bridge.Initialize(InstrumentArt.Tile(TypeInstrument.PIANO));
        return bridge;
    }

    private static SBridge_ItemInstrument Item(Transform parent)
    {
        var go = new GameObject("ItemInstrument", parent);
        go.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var item = go.AddComponent<SBridge_ItemInstrument>();
        var types = Enum.GetValues<TypeInstrument>();
        // Indexed by the enum's number, so the values must run from 0 to Length - 1; a gap or a
        // negative value would make the assignment below throw.
        item.arrIcon = new GameObject?[types.Length];
        foreach (var type in types)
        {
            var icon = new GameObject("Icon" + type, go.Transform);
            var sr = icon.AddComponent<SpriteRenderer>();
            sr.Sprite = InstrumentArt.Badge(type);
            sr.SortingOrder = 7;
            // One icon per instrument is made in advance and left off, so showing a type means
            // switching on its entry in arrIcon.
            icon.SetActive(false);
            item.arrIcon[(int)type] = icon;
        }
        var wing = new GameObject("Wing", go.Transform);
        wing.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var wr = wing.AddComponent<SpriteRenderer>();
        wr.Sprite = StickBridgeArt.Wing();
        wr.SortingOrder = 6;
        item.wingObject = wing;
        item.fxDead = Burst(go.Transform);
        go.SetActive(false);
        return item;
    }

    /// <summary>
    /// The sparkle is set to play on awake and its object is switched off before FxController is
    /// added, so the controller joins an inactive object.
    /// </summary>
    private static FxController Burst(Transform parent)
    {
        var go = new GameObject("FxCollected", parent);
        var ps = StickBridgeArt.NoteSparkle(go.Transform, 0.4f);
        ps.PlayOnAwake = true;
        go.SetActive(false);
        var fx = go.AddComponent<FxController>();
        fx.delayTime = 1f;
        return fx;
    }
}
