/*
 * Checks what GameObject.Instantiate copies, what it shares and when the copy comes to life.
 * BuildShip makes a template whose Turret points both at its own children and at an outside
 * object, and the tests compare the copy with it. The static Turret.Log records lifecycle calls in
 * order. Further tests cover placement overloads, UI layout and controls, and physics and audio,
 * where the copy must act independently of its template.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Drawing;
using Engine.Physics2D;
using Engine.Testing;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Holds references in the forms a copy has to handle: single fields, a list, an array and a
    /// dictionary, along with plain values, a delegate and a field marked as not serialised.
    /// </summary>
    private sealed class Turret : Behaviour
    {
        public int Ammo;
        public string Label = "";
        public GameObject? Barrel;
        public Transform? Target;
        public SpriteRenderer? Paint;
        public List<Component> Parts = new();
        public GameObject[] Mounts = [];
        public Dictionary<string, GameObject> ByName = new();
        public Action? Fired;
        [NonSerialized] public int Shots;

        /// <summary>
        /// Shared by all turrets, templates included, so a test must clear it just before the step
        /// it wants to observe.
        /// </summary>
        public static readonly List<string> Log = new();
        public bool SawOwnBarrelOnWake;

        protected override void Awake()
        {
            // Looks at Barrel while waking: it is true only if the fields were already filled and
            // the reference already moved to the copy's own child.
            SawOwnBarrelOnWake = Barrel != null && Barrel.Transform.IsChildOf(Transform);
            Log.Add($"{Label}:Awake");
        }

        protected override void OnEnable() => Log.Add($"{Label}:OnEnable");
        protected override void Start() => Log.Add($"{Label}:Start");
    }

    /// <summary>A ship with a turret whose references point both into the ship and out of it.</summary>
    private (GameObject Ship, Turret Turret, GameObject Outside) BuildShip()
    {
        var outside = new GameObject("Beacon");
        var ship = new GameObject("Ship") { Tag = "Player", Layer = 3 };
        ship.Transform.LocalPosition = new Vector3(1, 2, 0);
        ship.Transform.LocalRotation = 30f;
        ship.Transform.LocalScale = new Vector3(2, 2, 1);
        var hull = new GameObject("Hull", ship.Transform) { Tag = "Hull" };
        hull.Transform.LocalPosition = new Vector3(0, -1, 0);
        var paint = hull.AddComponent<SpriteRenderer>();
        paint.Color = new Color(1, 0, 0, 0.5f);
        paint.SortingOrder = 4;
        var barrel = new GameObject("Barrel", ship.Transform);
        barrel.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        // Switched off so the tests can tell that a child's inactive state is copied separately
        // from its parent's.
        barrel.SetActive(false);
        var turret = ship.AddComponent<Turret>();
        turret.Ammo = 12;
        turret.Label = "template";
        turret.Barrel = barrel;
        turret.Target = outside.Transform;
        turret.Paint = paint;
        turret.Parts.Add(paint);
        turret.Parts.Add(outside.Transform);
        // Mixes an inner and an outer object in one array, so elements must be judged one by one.
        turret.Mounts = [barrel, outside];
        turret.ByName["barrel"] = barrel;
        turret.Fired = () => { };
        // Set to something other than zero, so the copy's zero shows that the field was left out.
        turret.Shots = 9;
        return (ship, turret, outside);
    }

    [Fact]
    public void ACopyHasTheWholeTreeWithInnerReferencesMovedToItAndOuterOnesKept()
    {
        var (ship, turret, outside) = BuildShip();

        var copy = GameObject.Instantiate(ship);

        Assert.NotSame(ship, copy);
        Assert.Equal(("Ship", "Player", 3), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal(30f, copy.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(["Hull", "Barrel"], copy.Transform.Children.Select(c => c.Name));
        var hull = copy.Transform.GetChild(0).GameObject;
        var barrel = copy.Transform.GetChild(1).GameObject;
        Assert.Equal("Hull", hull.Tag);
        Assert.Equal(new Vector3(0, -1, 0), hull.Transform.LocalPosition);
        Assert.False(barrel.ActiveSelf);
        Assert.True(copy.ActiveSelf);

        var t = copy.GetComponent<Turret>()!;
        Assert.NotSame(turret, t);
        Assert.Equal((12, "template"), (t.Ammo, t.Label));
        // Barrel lies inside the copied tree and is redirected to the copy's child; Target lies
        // outside it and stays the same object.
        Assert.Same(barrel, t.Barrel);
        Assert.Same(outside.Transform, t.Target);
        var paint = hull.GetComponent<SpriteRenderer>()!;
        Assert.Same(paint, t.Paint);
        Assert.Equal(new Color(1, 0, 0, 0.5f), paint.Color);
        Assert.Equal(4, paint.SortingOrder);
        // The list itself must be new, or adding a part to the copy would add it to the template
        // as well.
        Assert.NotSame(turret.Parts, t.Parts);
        Assert.Equal<Component>([paint, outside.Transform], t.Parts);
        Assert.Equal([barrel, outside], t.Mounts);
        Assert.Same(barrel, t.ByName["barrel"]);
        // Delegates are not carried over: one could hold on to the template and act on it when the
        // copy fires.
        Assert.Null(t.Fired);
        Assert.Equal(0, t.Shots);

        // The template is left as it was.
        Assert.Same(ship.Transform.GetChild(1).GameObject, turret.Barrel);
        Assert.Equal(2, turret.Parts.Count);
    }

    [Fact]
    public void TheCopyWakesOnceWholeAndStartsOnTheNextFrame()
    {
        var (ship, _, _) = BuildShip();
        // Lets the template's own Start run first, so that it cannot appear in the log after the
        // clear.
        host.Step();
        Turret.Log.Clear();

        var copy = GameObject.Instantiate(ship);
        var t = copy.GetComponent<Turret>()!;

        Assert.True(t.SawOwnBarrelOnWake);
        // Both calls happen inside Instantiate, once each, while Start waits for the next frame.
        Assert.Equal(["template:Awake", "template:OnEnable"], Turret.Log);
        host.Step();
        Assert.Equal(["template:Awake", "template:OnEnable", "template:Start"], Turret.Log);
    }

    [Fact]
    public void AnInactiveOrDisabledTemplateGivesACopyThatStaysAsleepUntilSwitchedOn()
    {
        var (ship, turret, _) = BuildShip();
        turret.Enabled = false;
        var sleeping = new GameObject("Sleeping");
        sleeping.AddComponent<Turret>().Label = "inactive";
        sleeping.SetActive(false);
        // The templates were active when their turrets were added, so their own entries are
        // dropped here.
        Turret.Log.Clear();

        var disabledCopy = GameObject.Instantiate(ship).GetComponent<Turret>()!;
        var inactiveCopy = GameObject.Instantiate(sleeping);

        Assert.False(disabledCopy.Enabled);
        Assert.False(inactiveCopy.ActiveSelf);
        // A disabled component on an active object still wakes but gets no OnEnable; on an
        // inactive object nothing is called until it is switched on.
        Assert.Equal(["template:Awake"], Turret.Log);
        inactiveCopy.SetActive(true);
        Assert.Equal(["template:Awake", "inactive:Awake", "inactive:OnEnable"], Turret.Log);
    }

    [Fact]
    public void EachOverloadPlacesTheCopyAsAsked()
    {
        var (ship, turret, _) = BuildShip();
        var holder = new GameObject("Holder");
        holder.Transform.LocalPosition = new Vector3(10, 0, 0);
        var nested = new GameObject("Nested", holder.Transform);
        nested.Transform.LocalPosition = new Vector3(3, 4, 0);

        var underParent = GameObject.Instantiate(ship, holder.Transform);
        Assert.Same(holder.Transform, underParent.Transform.Parent);
        // With only a parent given, the local position is kept, so in the world the copy lands at
        // (11, 2).
        Assert.Equal(new Vector3(1, 2, 0), underParent.Transform.LocalPosition);

        var keptWorld = GameObject.Instantiate(ship, holder.Transform, worldPositionStays: true);
        // Here the world position is kept instead, so the local one has to make up for the
        // holder's offset of 10.
        Assert.Equal(new Vector3(1, 2, 0), keptWorld.Transform.Position);

        var placed = GameObject.Instantiate(ship, new Vector3(-5, 6, 0), 90f, holder.Transform);
        Assert.Same(holder.Transform, placed.Transform.Parent);
        // An explicit position is in world space even when a parent is given.
        Assert.Equal(new Vector3(-5, 6, 0), placed.Transform.Position);
        Assert.Equal(90f, placed.Transform.Rotation, 4);

        var fromChild = GameObject.Instantiate(nested);
        Assert.Null(fromChild.Transform.Parent);
        // Copied without a parent, the nested object keeps its world position: 10 + 3 across and 4
        // up.
        Assert.Equal(new Vector3(13, 4, 0), fromChild.Transform.Position);

        // Passing a component copies its whole object and returns the matching component on the
        // copy.
        var turretCopy = GameObject.Instantiate(turret, new Vector3(0, 9, 0), 0f);
        Assert.NotSame(turret, turretCopy);
        Assert.Equal(new Vector3(0, 9, 0), turretCopy.Transform.Position);
        Assert.Same(turretCopy.Transform.GetChild(1).GameObject, turretCopy.Barrel);
    }

    [Fact]
    public void UIObjectsKeepTheirLayoutAndTheirControlsPointAtTheCopy()
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(1080, 1920);
        var panel = GameObject.Create<RectTransform>("Panel", canvas.Transform);
        var rt = (RectTransform)panel.Transform;
        // Anchors stretch across the top of the canvas, so the width comes from the parent: 1080 -
        // 40 = 1040. The copy has to be under the same canvas for the rectangles to agree.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(-40, 300);
        rt.AnchoredPosition = new Vector2(0, -20);
        panel.AddComponent<CanvasGroup>().Alpha = 0.25f;
        var image = panel.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0.3f;
        image.Color = Color.FromHex("#336699");
        var button = panel.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Interactable = false;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var label = GameObject.Create<RectTransform>("Label", panel.Transform);
        label.AddComponent<UIText>().Value = "Play";

        var copy = GameObject.Instantiate(panel, canvas.Transform);

        // The copy must have a RectTransform too; a plain Transform would lose anchors, pivot and
        // size.
        var crt = Assert.IsType<RectTransform>(copy.Transform);
        Assert.Equal((rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta, rt.AnchoredPosition),
            (crt.AnchorMin, crt.AnchorMax, crt.Pivot, crt.SizeDelta, crt.AnchoredPosition));
        Assert.Equal(rt.Rect, crt.Rect);
        Assert.Equal(rt.Position, crt.Position);
        Assert.Equal(0.25f, copy.GetComponent<CanvasGroup>()!.Alpha);
        var copyImage = copy.GetComponent<Image>()!;
        Assert.Equal((ImageType.Filled, 0.3f, Color.FromHex("#336699")), (copyImage.Type, copyImage.FillAmount, copyImage.Color));
        var copyButton = copy.GetComponent<Button>()!;
        // The reference is redirected to the copied image, so the copy's button does not tint the
        // template.
        Assert.Same(copyImage, copyButton.TargetGraphic);
        Assert.False(copyButton.Interactable);
        Assert.Equal("Play", copy.Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Value);
        Assert.IsType<RectTransform>(copy.Transform.GetChild(0));

        // Listeners belong to the template's button only.
        copyButton.OnClick.Invoke();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PhysicsAndAudioOfTheCopyRunOnTheirOwn()
    {
        var crate = new GameObject("Crate");
        var body = crate.AddComponent<Rigidbody2D>();
        body.GravityScale = 2f;
        body.Mass = 3f;
        var box = crate.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 1);
        box.Friction = 0.7f;
        var thud = crate.AddComponent<AudioSource>();
        thud.Clip = AudioClip.Create("thud", 44100, 1, 44100);
        thud.Volume = 0.4f;
        thud.Loop = true;
        host.Step();

        var copy = GameObject.Instantiate(crate, new Vector3(20, 0, 0), 0f);
        var copyBody = copy.GetComponent<Rigidbody2D>()!;
        var copyBox = copy.GetComponent<BoxCollider2D>()!;
        var copySound = copy.GetComponent<AudioSource>()!;
        Assert.Equal((2f, 3f), (copyBody.GravityScale, copyBody.Mass));
        Assert.Equal((new Vector2(2, 1), 0.7f), (copyBox.Size, copyBox.Friction));
        Assert.Equal((0.4f, true), (copySound.Volume, copySound.Loop));
        // The clip is an asset, not part of the tree, so both sources share it while volume and
        // looping are copied as settings.
        Assert.Same(thud.Clip, copySound.Clip);

        // Pins the template alone. If the two shared a body the copy would stay put as well, so
        // its fall shows that it has its own.
        body.BodyType = RigidbodyType2D.Static;
        host.Advance(0.5);
        Assert.True(copy.Transform.Position.Y < -1f, "the copy falls on its own body");
        Assert.Equal(20f, copy.Transform.Position.X, 3);
        Assert.Equal(0f, crate.Transform.Position.Y);
        Assert.Same(copyBody, copyBox.AttachedRigidbody);
        // The box is 2 wide, so 0.9 from the centre is just inside its half width of 1; this also
        // shows the collider followed the fall and kept its size.
        Assert.True(copyBox.OverlapPoint(new Vector2(copy.Transform.Position.X + 0.9f, copy.Transform.Position.Y)));
        // The template's collider is still about 20 units away and must not answer for the copy's
        // place.
        Assert.False(box.OverlapPoint(new Vector2(copy.Transform.Position.X, copy.Transform.Position.Y)));

        copySound.Play();
        host.Step();
        Assert.True(copySound.IsPlaying);
        // Playback state belongs to each source, even though the clip is shared.
        Assert.False(thud.IsPlaying);
    }
}
