/*
 * Turns track data into objects. Track and Segment return templates whose delegates run on
 * instantiation, and both place notes through Note, which adds the pillar, an optional block
 * above, a hidden sock, a screen label and the marker ahead of it. Solid makes every visible part;
 * Block adds a trigger collider to those the ball can hit. Heights run from 1 to 8 and index the
 * syllable and colour tables at height minus one. Positions along z are local to the piece's
 * parent, and larger values reach the ball later.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.ThreeD;
using Engine.UI;
using Orvalen.UI;

/// <summary>
/// Builds DoReMi's track pieces as templates: note pillars at heights 1 to 8 labelled do to do, the
/// blocks over them, the height markers before them, the tutorial targets and the finish arch.
/// </summary>
public sealed class DoReMiTrackKit(RectTransform pins, Camera3D view, DoReMiMaterial pillar)
{
    public const float FirstNoteZ = 16f;
    /// <summary>
    /// MapMove travels 6 units a second, so notes come 2 seconds apart.
    /// </summary>
    public const float NoteSpacing = 12f;
    /// <summary>
    /// Must stay below NoteSpacing. With 7 of 12, a marker comes 5 units after the previous pillar
    /// and a little over a second before its own; a longer lead would announce a height while the
    /// ball still has to pass the note before.
    /// </summary>
    public const float MarkerLead = 7f;
    public const float FinishGap = 12f;
    public const float PillarWidth = 2.4f;
    public const float OverWidth = 1.4f;
    /// <summary>
    /// Top of every upper block. It must stay above 8.6, the underside at height 8, or that block
    /// would get no height.
    /// </summary>
    public const float Ceiling = 9.6f;
    public const string NoteName = "Note";

    /// <summary>
    /// Indexed by height minus one, so height 1 is the low do and height 8 the high one.
    /// NoteColours uses the same index and needs as many entries.
    /// </summary>
    public static readonly string[] Syllables = ["do", "re", "mi", "fa", "so", "la", "ti", "do"];

    public static readonly Color[] NoteColours =
    [
        Color.FromHex("#FF5A5A"), Color.FromHex("#FF9A3D"), Color.FromHex("#FFD23B"), Color.FromHex("#6BD66B"),
        Color.FromHex("#36C5F0"), Color.FromHex("#4D7BFF"), Color.FromHex("#A37CF0"), Color.FromHex("#FF6FB0"),
    ];

    public static float NoteZ(int i) => FirstNoteZ + (NoteSpacing * i);

    /// <summary>
    /// Five notes put the last at z 64 and the finish at 76.
    /// </summary>
    public static float FinishZ(int notes) => NoteZ(notes - 1) + FinishGap;

    /// <summary>A designed track: every note gated from above, so the ball must hold that exact height.</summary>
    public Prefab Track(DoReMiTrack track) => new("Track " + track.Name, parent =>
    {
        var go = new GameObject("Track " + track.Name, parent);
        go.AddComponent<Transform3D>();
        var map = go.AddComponent<SkinMap>();
        // Stars start at z 5 and stand 3 apart, so the first four, up to z 14, come before the
        // first note at 16.
        for (var i = 0; i < track.Shapes.Length; i++) Shape(go, track.Shapes[i], 5f + (3f * i));
        var notes = new SkinNot[track.Notes.Length];
        for (var i = 0; i < track.Notes.Length; i++) notes[i] = Note(go, track.Notes[i], NoteZ(i), overhead: true);
        // SkinMap reaches the socks through this array, so a note left out of it would stay
        // without one at Christmas.
        map.skinNot = notes;
        Finish(go, FinishZ(track.Notes.Length));
        return go;
    });

    /// <summary>A random track's piece, 8 long: its marker at the start and its pillar five in.</summary>
    public Prefab Segment(DoReMiSegment segment) => new("Segment " + segment.Height.ToString(CultureInfo.InvariantCulture), parent =>
    {
        var root = new GameObject("Segment", parent);
        root.AddComponent<Transform3D>();
        // The shorter lead puts the marker at z 0.5, inside its own piece. The default of 7 would
        // put it at -2, in the piece before and just 1 past that pillar.
        var note = Note(root, segment.Height, 5f, segment.Overhead, markerLead: 4.5f);
        // MapRandom looks for a SkinNot on the root of the piece, while the real one sits on the
        // child note, so the root gets its own that shares the sock.
        var sock = root.AddComponent<SkinNot>();
        sock.objSock = note.objSock;
        return root;
    });

    /// <summary>
    /// Builds one note at the given z and returns the component that holds its sock. A height
    /// outside 1 to 8 throws at the colour lookup. The marker becomes a sibling of the note and the
    /// label goes to the pin layer, so neither is a child of the returned object.
    /// </summary>
    public SkinNot Note(GameObject parent, int height, float z, bool overhead, float markerLead = MarkerLead)
    {
        var go = new GameObject(NoteName + height.ToString(CultureInfo.InvariantCulture), parent.Transform);
        var pose = go.AddComponent<Transform3D>();
        pose.LocalPosition = new Vector3(0f, 0f, z);
        var note = go.AddComponent<SkinNot>();
        var colour = NoteColours[height - 1];
        // A ball of radius 0.5 centred on the note height clears the pillar by 0.1, and the upper
        // block by the same. At height 3 the opening runs from 2.4 to 3.6.
        var top = height - 0.6f;
        // Centre and size are chosen so that the foot stays at y -0.5, the road surface, whatever
        // the height: at height 3 the pillar is 2.9 tall around 0.95.
        var column = Block(go, "Pillar", new Vector3(0f, (top - 0.5f) / 2f, 0f), new Vector3(PillarWidth, top + 0.5f, 0.8f));
        pillar.Use(column);
        var cap = Solid(go, "Cap", Shape3D.Cylinder, new Vector3(0f, top - 0.08f, 0f), new Vector3(PillarWidth + 0.3f, 0.16f, 1.1f), colour);
        cap.IgnoreFog = true;
        if (overhead)
        {
            var bottom = height + 0.6f;
            // Slimmer than the pillar: the ball runs on the centre line, so this still shuts the way
            // above the note, and a row of them no longer stands over the track like a wall of towers.
            var over = Block(go, "Over", new Vector3(0f, (bottom + Ceiling) / 2f, 0f), new Vector3(OverWidth, Ceiling - bottom, 0.5f));
            over.Color = Color.FromHex("#CFC6F5");
            over.Texture = "stripes";
            over.TextureColor = Color.FromHex("#B9AEEA");
            Solid(go, "OverCap", Shape3D.Cylinder, new Vector3(0f, bottom + 0.08f, 0f), new Vector3(OverWidth + 0.3f, 0.16f, 0.8f), Color.FromHex("#8C7BE0"));
        }
        var sock = new GameObject("Sock", go.Transform);
        sock.AddComponent<Transform3D>().LocalPosition = new Vector3(PillarWidth / 2f, top - 0.6f, -0.7f);
        Solid(sock, "Leg", Shape3D.Box, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.9f, 0.2f), Color.FromHex("#E0313F"));
        Solid(sock, "Cuff", Shape3D.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.25f, 0.25f), Color.White);
        Solid(sock, "Toe", Shape3D.Box, new Vector3(0.2f, -0.4f, 0f), new Vector3(0.7f, 0.3f, 0.2f), Color.FromHex("#E0313F"));
        sock.SetActive(false);
        note.objSock = sock;
        Label(pose, height, colour, top);
        // Both share one parent, so z is used directly: a note at 28 gets its marker at 21.
        Marker(parent, height, z - markerLead);
        return note;
    }

    private void Label(Transform3D anchor, int height, Color colour, float top)
    {
        var pin = pins.AddChild("Label" + height.ToString(CultureInfo.InvariantCulture), Anchors.BottomLeft, size: new Vector2(170, 96), pivot: new Vector2(0.5f, 0.5f));
        pin.AddImage(UISprites.RoundedRect(40), colour);
        pin.AddChild("Text", Anchors.Stretch).AddText(Syllables[height - 1], 64, Color.White);
        var worldPin = pin.GameObject.AddComponent<WorldPin>();
        worldPin.anchor = anchor;
        worldPin.view = view;
        worldPin.offset = new Vector3(-PillarWidth / 2f - 0.9f, top, 0f);
        worldPin.referenceDepth = 15f;
        // The label lives on the canvas, not under the note, so destroying the track would not
        // take it along without this.
        worldPin.destroyWithAnchor = true;
    }

    private static void Marker(GameObject parent, int height, float z)
    {
        var go = new GameObject("Marker" + height.ToString(CultureInfo.InvariantCulture), parent.Transform);
        go.Tag = "Wall";
        go.AddComponent<Transform3D>().LocalPosition = new Vector3(0f, 0f, z);
        go.AddComponent<ObjCheckVoice>().numVoice = height;
        var trigger = go.AddComponent<BoxCollider3D>();
        trigger.IsTrigger = true;
        // With its centre at y 5 the trigger spans -1 to 11, so the ball crosses it at any note
        // height and even a badly missed note still sets the next one.
        trigger.Size = new Vector3(PillarWidth, 12f, 0.3f);
        trigger.Center = new Vector3(0f, 5f, 0f);
        var dot = Solid(go, "Guide", Shape3D.Sphere, new Vector3(0f, height, 0f), new Vector3(0.35f), NoteColours[height - 1]);
        dot.IgnoreFog = true;
    }

    private static void Shape(GameObject parent, int height, float z)
    {
        var go = new GameObject("Shape" + height.ToString(CultureInfo.InvariantCulture), parent.Transform);
        go.Tag = "Shape";
        go.AddComponent<Transform3D>().LocalPosition = new Vector3(0f, height, z);
        var trigger = go.AddComponent<SphereCollider3D>();
        trigger.IsTrigger = true;
        // Together with the ball's 0.5 this reaches 1.1, so a ball one height off still touches
        // the star and one two heights off misses it.
        trigger.Radius = 0.6f;
        Solid(go, "Star", Shape3D.Sphere, Vector3.Zero, new Vector3(0.9f), Color.FromHex("#FFD23B")).IgnoreFog = true;
    }

    /// <summary>
    /// Also used by the scene for the random track, which moves the returned arch afterwards. Line,
    /// posts and banner have no collider; the finish is noticed only through the tagged trigger
    /// child.
    /// </summary>
    public static GameObject Finish(GameObject parent, float z)
    {
        var go = new GameObject("Finish", parent.Transform);
        go.AddComponent<Transform3D>().LocalPosition = new Vector3(0f, 0f, z);
        var line = Solid(go, "Line", Shape3D.Box, new Vector3(0f, -0.45f, 0f), new Vector3(4.4f, 0.1f, 2f), Color.White);
        line.Texture = "checker";
        line.TextureColor = Color.FromHex("#2B2140");
        line.Tiling = new Vector2(4f, 2f);
        Solid(go, "PostLeft", Shape3D.Cylinder, new Vector3(-2.6f, 4.5f, 0f), new Vector3(0.4f, 10f, 0.4f), Color.FromHex("#FFC93C"));
        Solid(go, "PostRight", Shape3D.Cylinder, new Vector3(2.6f, 4.5f, 0f), new Vector3(0.4f, 10f, 0.4f), Color.FromHex("#FFC93C"));
        var banner = Solid(go, "Banner", Shape3D.Box, new Vector3(0f, 9.6f, 0f), new Vector3(5.6f, 0.9f, 0.3f), Color.White);
        banner.Texture = "checker";
        banner.TextureColor = Color.FromHex("#FF5A7A");
        banner.Tiling = new Vector2(6f, 1f);
        var trigger = new GameObject("FinishTrigger", go.Transform);
        trigger.Tag = "Finish";
        trigger.AddComponent<Transform3D>();
        var box = trigger.AddComponent<BoxCollider3D>();
        box.IsTrigger = true;
        box.Size = new Vector3(5f, 12f, 1f);
        box.Center = new Vector3(0f, 5f, 0f);
        trigger.AddComponent<DestroyBox>();
        return go;
    }

    /// <summary>
    /// The size goes to both renderer and collider, so what is seen is what is hit. Scaling the
    /// object later would have to keep the two equal.
    /// </summary>
    private static MeshRenderer3D Block(GameObject parent, string name, Vector3 position, Vector3 size)
    {
        var r = Solid(parent, name, Shape3D.Box, position, size, Color.White);
        r.GameObject.Tag = "BoxCheckItem";
        var box = r.GameObject.AddComponent<BoxCollider3D>();
        box.IsTrigger = true;
        box.Size = size;
        return r;
    }

    /// <summary>
    /// Makes a mesh without a collider, placed relative to its parent. The size is kept in the
    /// renderer and the scale is left alone, so callers can still stretch the part.
    /// </summary>
    public static MeshRenderer3D Solid(GameObject parent, string name, Shape3D shape, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Transform3D>().LocalPosition = position;
        var r = go.AddComponent<MeshRenderer3D>();
        r.Shape = shape;
        r.Size = size;
        r.Color = color;
        return r;
    }
}
