/*
 * Lays out the vertical-cut level and wires its parts to the controller. Build first makes the
 * screens and the CutRadishManager, then the backdrop, then switched-off templates for vegetables
 * and knives, and last the two choice strips. The order matters: the knife holder takes its place
 * from the first slice of vegetable 0, so the vegetables must exist before it. Vegetable turns the
 * art's slice counts and widths into a row of slices, each with its own upper and lower knife
 * point.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Scenes;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The vertical-cut level scene: a kitchen counter with the board, the vegetable templates in
/// slices, the knife holder over the first slice, the vegetable strip along the bottom and the
/// knife strip on the left, and the kit.
/// </summary>
public sealed class VerticalCutScene : SceneBuilder
{
    public const float CountdownSeconds = 20f;
    public const int CutsMin = 12;
    public const int CutsMax = 18;
    public const float VegetableX = 0.35f;
    public const float VegetableY = -0.8f;
    public const float KnifeAbove = 0.2f;
    public const float KnifeBelow = 0.05f;
    public const float KnifePixelsPerUnit = 130f;
    /// <summary>
    /// Slices take orders 10, 12, 14 and so on, and the end piece takes 30, so up to ten slices
    /// (the last at 28) stay below it.
    /// </summary>
    public const int FirstSliceOrder = 10;
    public const int EndOrder = 30;
    public const string RadishVideoKey = "video_cut_doc_radish";
    public const string KnifeVideoKey = "video_cut_doc_knife";
    public const float StripPanelY = 200f;
    /// <summary>
    /// One flag per strip entry, in the same order as the pictures handed to AddStrip, so the third
    /// entry is the locked one.
    /// </summary>
    public static readonly bool[] LockedVegetables = [false, false, true];
    public static readonly bool[] LockedKnives = [false, false, true];

    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("VerticalCut", CountdownSeconds, VerticalCutSounds.All(), CutsMin, CutsMax);
        var game = new GameObject("CutRadishManager").AddComponent<CutRadishManager>();
        screens.LinkTo(game);

        WorldPicture.Add("Kitchen", Sprites.FromRecipe(VerticalCutArt.KitchenRecipe(), 10f, 4f), Vector3.Zero, -10, null);
        WorldPicture.Add("Board", Sprites.FromRecipe(VerticalCutArt.BoardRecipe()), new Vector3(VegetableX, VegetableY - 0.25f, 0f), 1, null);

        var templates = new GameObject("Templates");
        var radishes = new Radish[VerticalCutArt.VegetableCount];
        for (var k = 0; k < radishes.Length; k++) radishes[k] = Vegetable(k, templates.Transform);
        game.radishOrigin = radishes;

        var holder = new GameObject("KnifePostion");
        var knifePostion = holder.AddComponent<KnifePostion>();
        var knives = new Knife[3];
        for (var k = 0; k < knives.Length; k++)
        {
            // Order 9 puts the knife just behind the first slice and in front of the board, which
            // is at 1.
            var knife = WorldPicture.Add("Knife" + k, Sprites.FromRecipe(VerticalCutArt.KnifeRecipe(k), KnifePixelsPerUnit), Vector3.Zero, FirstSliceOrder - 1, templates.Transform);
            var kit = knife.GameObject.AddComponent<Knife>();
            kit.spriteRender = [knife.GetComponent<SpriteRenderer>()!];
            knife.GameObject.SetActive(false);
            knives[k] = kit;
        }
        knifePostion.knifes = knives;
        // The template stays switched off under Templates; the holder gets a copy, which takes the
        // template's name and is switched on here.
        var first = GameObject.Instantiate(knives[0].GameObject, holder.Transform);
        first.Name = knives[0].GameObject.Name;
        first.Transform.LocalPosition = Vector3.Zero;
        first.SetActive(true);
        knifePostion.knifeNow = first.GetComponent<Knife>();
        // The knife starts at the upper point of slice 0 of vegetable 0, above the first cut line.
        holder.Transform.Position = radishes[0].radishParts[0].pointUp!.Position;
        game.knifePostion = knifePostion;

        var vegetablePictures = new Sprite[radishes.Length];
        for (var k = 0; k < vegetablePictures.Length; k++) vegetablePictures[k] = UISprites.FromRecipe(VerticalCutArt.VegetableIconRecipe(k));
        var knifePictures = new Sprite[knives.Length];
        for (var k = 0; k < knifePictures.Length; k++) knifePictures[k] = UISprites.FromRecipe(VerticalCutArt.KnifeIconRecipe(k));
        game.UIChooseRadish = LevelSceneKit.AddStrip(screens, false, vegetablePictures, LockedVegetables, RadishVideoKey);
        // The vegetable strip stands on the counter, clear of the banner along the screen's bottom.
        if (game.UIChooseRadish.Transform.Parent?.Parent is RectTransform panel) panel.AnchoredPosition = panel.AnchoredPosition with { Y = StripPanelY };
        game.UIChooseKnife = LevelSceneKit.AddStrip(screens, true, knifePictures, LockedKnives, KnifeVideoKey);
        // The manager and the knife holder share this one strip, so it has to be assigned to both.
        knifePostion.UIChooseKnife = game.UIChooseKnife;
    }

    private static Radish Vegetable(int kind, Transform parent)
    {
        var obj = new GameObject("Radish" + kind, parent);
        var radish = obj.AddComponent<Radish>();
        var n = VerticalCutArt.SliceCounts[kind];
        var w = VerticalCutArt.SliceWidths[kind];
        // Left edge of the row, which is centred 0.2 left of VegetableX to leave room for the end
        // piece. With 5 slices of width 0.3, x0 = 0.35 - 0.75 - 0.2 = -0.6.
        var x0 = VegetableX - (n * w / 2f) - 0.2f;
        var top = VegetableY + (VerticalCutArt.VegetableHeight / 2f);
        var bottom = VegetableY - (VerticalCutArt.VegetableHeight / 2f);
        var tip = Sprites.FromRecipe(VerticalCutArt.SliceRecipe(kind, true));
        var slice = Sprites.FromRecipe(VerticalCutArt.SliceRecipe(kind, false));
        var parts = new RadishPart[n];
        for (var i = 0; i < n; i++)
        {
            var at = WorldPicture.Add("RadishPart", i == 0 ? tip : slice, new Vector3(x0 + (w * (i + 0.5f)), VegetableY, 0f), FirstSliceOrder + (2 * i), obj.Transform);
            var part = at.GameObject.AddComponent<RadishPart>();
            part.sprite = at.GetComponent<SpriteRenderer>();
            // The cut line is the slice's right edge, while the slice itself is centred half a
            // width earlier. In the example above, slice 0 sits at -0.45 and its edge is at -0.3.
            var edge = x0 + (w * (i + 1));
            part.pointUp = new GameObject("PointUp", at).Transform;
            part.pointUp.Position = new Vector3(edge, top + KnifeAbove, 0f);
            part.pointDown = new GameObject("PointDown", at).Transform;
            part.pointDown.Position = new Vector3(edge, bottom - KnifeBelow, 0f);
            parts[i] = part;
        }
        // The uncut end is centred 0.25 past the last cut line (0.9 + 0.25 = 1.15 in the example)
        // and has no RadishPart, so it is not in radishParts.
        WorldPicture.Add("RadishEnd", Sprites.FromRecipe(VerticalCutArt.EndRecipe(kind)), new Vector3(x0 + (n * w) + 0.25f, VegetableY, 0f), EndOrder, obj.Transform);
        radish.radishParts = parts;
        obj.SetActive(false);
        return radish;
    }
}
