/*
 * Assembles a demo screen from code: a physics box, a rope, a melon to be cut, a flower with a
 * fountain, and a 3D road below. Build places everything once, and from then on the physics and
 * the attached behaviours do the moving. Static makes the immovable pieces for both the box and
 * the melon's shelf. Dress draws the whole melon first and later runs again for the pieces,
 * through the PieceCreated event that SliceOnce's cut sets off.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Geometry;
using Engine.Physics2D;
using Engine.Scenes;
using Engine.Text;
using Engine.ThreeD;

namespace Showcase;

/// <summary>
/// The engine's moving parts on one screen: bodies falling and stacking in a box, a rope of hinged
/// links, a polygon sliced into weighed pieces, a rig changing skins, a particle fountain, and
/// underneath a 3D road with a following camera.
/// The 2D world spans 10.8 x 12.8 units above the road.
/// </summary>
internal sealed class EngineDemoScene : SceneBuilder
{
    private static readonly Color Ink = Color.FromHex("#2D2A5A");
    private static readonly string[] Palette = ["#FF6B6B", "#FFC94A", "#2ED9A3", "#4DA6FF", "#8E6CFF", "#FF8FB1"];

    public override void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Centred at half of 10.8 by 12.8, with 6.4 as half the height, so world coordinates start
        // at 0 in the lower left corner. The width comes from the screen's shape: at 9:16, two
        // thirds of the height gives 12.8 * 0.84375 = 10.8.
        cam.Transform.LocalPosition = new Vector3(5.4f, 6.4f, 0);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        // The upper two thirds of the screen. The road gets the lower third below, so the two
        // views meet without overlapping, and a change to one split needs the same change to the
        // other.
        camera.Viewport = new Rect(0, 1f / 3f, 1, 2f / 3f);
        camera.BackgroundColor = Color.FromHex("#EAE6FF");

        Caption("Physics, rigs, particles and 3D", new Vector2(5.4f, 12.2f));
        BuildBox();
        BuildRope();
        BuildSliced();
        DemoFlower.Build(new Vector3(1.4f, 7.4f, 0), new Vector3(4.0f, 9.2f, 0));
        Road3D.Build(new Rect(0, 0, 1, 1f / 3f));
    }

    private static void Caption(string text, Vector2 at)
    {
        var go = new GameObject("Caption");
        go.Transform.LocalPosition = new Vector3(at, 0);
        var t = go.AddComponent<TextRenderer>();
        t.Text = text;
        t.Size = new Vector2(10, 0.8f);
        t.FontSize = 0.55f;
        t.Color = Ink;
    }

    /// <summary>
    /// The inner faces of the walls are at x 0.7 and 5.1 and the floor's top is at y 0.8. Bodies
    /// start between x 1.2 and 4.6, above the wall tops at 4.8, so they drop in through the open
    /// top.
    /// </summary>
    private static void BuildBox()
    {
        var wall = RecipeLibrary.Panel(24, Color.FromHex("#5B4BC4"));
        Static("Floor", new Vector2(2.9f, 0.6f), new Vector2(5.2f, 0.4f), wall);
        Static("LeftWall", new Vector2(0.5f, 2.6f), new Vector2(0.4f, 4.4f), wall);
        Static("RightWall", new Vector2(5.3f, 2.6f), new Vector2(0.4f, 4.4f), wall);

        // A fixed seed gives the same pile layout at the start of each run. Crates draw a second
        // number for their angle, so adding or removing a draw changes the positions of all later
        // bodies.
        var random = new Random(7);
        for (var i = 0; i < 18; i++)
        {
            // With six colours and alternating shapes, balls only get entries 0, 2 and 4 and
            // crates only 1, 3 and 5.
            var colour = Color.FromHex(Palette[i % Palette.Length]);
            // Starting heights are 0.55 apart, from 5.5 up to 14.85, so the last ones enter from
            // above the view's top at 12.8.
            var at = new Vector2(1.2f + ((float)random.NextDouble() * 3.4f), 5.5f + (i * 0.55f));
            var go = new GameObject(i % 2 == 0 ? "Ball" : "Crate");
            go.Transform.LocalPosition = new Vector3(at, 0);
            var r = go.AddComponent<SpriteRenderer>();
            if (i % 2 == 0)
            {
                r.Sprite = Sprites.FromRecipe(RecipeLibrary.Ball(32, colour));
                go.AddComponent<CircleCollider2D>().Radius = 0.32f;
            }
            else
            {
                r.Sprite = Sprites.FromRecipe(new SpriteRecipe(64, 64).Fill(new RoundedRectShape(new Rect(2, 2, 60, 60), 12), colour)
                    .Stroke(new RoundedRectShape(new Rect(4, 4, 56, 56), 10), 4, RecipeLibrary.Shade(colour, 0.8f)));
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.62f, 0.62f);
                go.Transform.LocalRotation = random.Next(0, 90);
            }
            go.AddComponent<Rigidbody2D>();
        }
    }

    /// <summary>
    /// Sliced drawing stretches the panel to the given size without distorting its corners, and the
    /// collider takes the same size. No Rigidbody2D is added, so the object stays put while others
    /// land on it.
    /// </summary>
    private static GameObject Static(string name, Vector2 at, Vector2 size, SpriteRecipe look)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.FromRecipe(look);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    /// <summary>
    /// The rope is laid out sideways and falls into a swing once physics runs. Each link hinges to
    /// the one before, the first to the static anchor, and the weight to the last.
    /// </summary>
    private static void BuildRope()
    {
        var anchor = new GameObject("RopeAnchor");
        anchor.Transform.LocalPosition = new Vector3(8.2f, 11.2f, 0);
        anchor.AddComponent<SpriteRenderer>().Sprite = Sprites.FromRecipe(RecipeLibrary.Disc(20, Ink));
        var anchorBody = anchor.AddComponent<Rigidbody2D>();
        anchorBody.BodyType = RigidbodyType2D.Static;

        var link = Sprites.FromRecipe(new SpriteRecipe(24, 56).Fill(new CapsuleShape(new Vector2(12, 12), new Vector2(12, 44), 10), Color.FromHex("#B68A5A")));
        var previous = anchorBody;
        for (var i = 0; i < 12; i++)
        {
            var go = new GameObject("Link" + i);
            // Turned by 90 degrees, a link's local up points left, so its hinge at 0.25 sits on
            // its left end. Link 1 is centred at x 8.7 and hinges at 8.45, exactly where the right
            // end of link 0 lies.
            go.Transform.LocalPosition = new Vector3(8.2f + (i * 0.5f), 11.2f - 0.25f, 0);
            go.Transform.LocalRotation = 90;
            go.AddComponent<SpriteRenderer>().Sprite = link;
            go.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.2f, 0.52f);
            var body = go.AddComponent<Rigidbody2D>();
            body.Mass = 0.2f;
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = previous;
            hinge.Anchor = new Vector2(0, 0.25f);
            // The next link hangs from this one. After the loop this holds the last link, which
            // the weight needs.
            previous = body;
        }
        var weight = new GameObject("Weight");
        weight.Transform.LocalPosition = new Vector3(8.2f + 6.2f, 11.0f, 0);
        weight.AddComponent<SpriteRenderer>().Sprite = Sprites.FromRecipe(RecipeLibrary.Ball(45, Color.FromHex("#FF6B6B")));
        weight.AddComponent<CircleCollider2D>().Radius = 0.45f;
        var wb = weight.AddComponent<Rigidbody2D>();
        wb.Mass = 2;
        var last = weight.AddComponent<HingeJoint2D>();
        last.ConnectedBody = previous;
        // Near the top of the ball, just inside its radius of 0.45, so the weight hangs below the
        // rope.
        last.Anchor = new Vector2(0, 0.4f);
    }

    private static void BuildSliced()
    {
        var shelf = RecipeLibrary.Panel(18, Color.FromHex("#43AA8B"));
        Static("Shelf", new Vector2(8.1f, 5.2f), new Vector2(4.6f, 0.3f), shelf);

        var go = new GameObject("Melon");
        go.Transform.LocalPosition = new Vector3(8.1f, 7.4f, 0);
        var outline = new Vector2[16];
        for (var i = 0; i < outline.Length; i++)
        {
            // Sixteen points around an ellipse 2.6 wide and 1.8 high, starting at its right end
            // and running counterclockwise.
            var a = i * MathF.Tau / outline.Length;
            outline[i] = new Vector2(MathF.Cos(a) * 1.3f, MathF.Sin(a) * 0.9f);
        }
        go.AddComponent<PolygonCollider2D>().SetPath(0, outline);
        go.AddComponent<Rigidbody2D>();
        Dress(go, new PolygonRegion(outline));
        var sliceable = go.AddComponent<Sliceable2D>();
        // Must be hooked up before the cut, or the new pieces would get no sprite from here.
        sliceable.PieceCreated += Dress;
        go.AddComponent<SliceOnce>();
    }

    /// <summary>Gives an object (or a piece cut from it) a sprite of its outline, with the cut face lighter.</summary>
    private static void Dress(GameObject go, PolygonRegion region)
    {
        const float ppu = 100f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // The extremes start reversed, so the first point replaces both.
        foreach (var p in region.Outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        var size = (max - min) * ppu;
        // Shifts the outline to begin at 4 pixels, which leaves room for the outer half of the 8
        // pixel stroke.
        var pts = region.Outline.Select(p => ((p - min) * ppu) + new Vector2(4, 4)).ToArray();
        var recipe = new SpriteRecipe(size.X + 8, size.Y + 8)
            .Fill(new PolygonShape(pts), Paint.Radial(Color.FromHex("#FF8FA3"), Color.FromHex("#E8435A"), (size / 2) + new Vector2(4, 4), MathF.Max(size.X, size.Y)))
            .Stroke(new PolygonShape(pts), 8, Color.FromHex("#2ED9A3"));
        // Puts the pivot where the outline's local zero falls, so the picture lies over the
        // collider even for an off-centre piece. For the whole melon it is (130 + 4) / 268 and (90
        // + 4) / 188, so 0.5 both ways.
        recipe.Pivot = new Vector2((-min.X * ppu + 4) / (size.X + 8), (-min.Y * ppu + 4) / (size.Y + 8));
        var r = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprites.FromRecipe(recipe, ppu);
    }

    /// <summary>Cuts the melon once it has settled on its shelf.</summary>
    private sealed class SliceOnce : Behaviour
    {
        protected override void Start() => StartCoroutine(Cut());

        private IEnumerator Cut()
        {
            yield return new WaitForSeconds(0.8f);
            var s = GetComponent<Sliceable2D>();
            // Read after the wait, so the cut goes through the place where the melon has come to
            // lie.
            var p = Transform.Position;
            s?.Slice(new Vector2(p.X - 0.4f, p.Y + 2f), new Vector2(p.X + 0.5f, p.Y - 2f));
        }
    }
}
