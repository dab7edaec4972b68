/*
 * Builds the parts of UI screens in code: the methods add children to a given RectTransform, set
 * them up and mostly return the piece that the caller wires next. Screen comes first, as it makes
 * the canvas whose root the others add to; later children draw over earlier ones, so call order is
 * also paint order. Methods ending in Recipe only describe a picture, which lets a caller ask for
 * the same art before a screen exists. GoldCounter and CoinFlight work as a pair, since the coin
 * returned by the first is the target of the second.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.Particles;
using Engine.UI;
using Orvalen.Utilities;

namespace Orvalen.UI;

/// <summary>The building blocks the reward screens share: their canvas, dim, panel, ribbon, buttons and gold counter.</summary>
public static class ScreenPieces
{
    /// <summary>
    /// RaysRecipe paints at this radius for whatever size Rays is asked for, so the recipe varies
    /// with colour alone.
    /// </summary>
    public const float RaysPictureRadius = 90f;

    /// <summary>A hidden screen on its own canvas, with its component and a fade-in.</summary>
    public static (RectTransform Root, T Screen) Screen<T>(string name, int order) where T : UICanvas, new()
    {
        var root = Canvas.Create(name, order).RectTransform;
        // The root goes inactive before the components are added, so the caller can build children
        // and fill the screen's fields while nothing shows.
        root.GameObject.SetActive(false);
        var fade = root.GameObject.AddComponent<UITweenAnimation>();
        fade.kind = UITweenKind.Fade;
        fade.duration = 0.2f;
        return (root, root.GameObject.AddComponent<T>());
    }

    public static void Dim(RectTransform root, Color? color = null) =>
        root.AddChild("Dim", Anchors.Stretch).AddImage(color: color ?? RewardArt.Dim);

    /// <summary>A white panel that pops in, its title on a coloured header.</summary>
    public static RectTransform Panel(RectTransform root, Vector2 size, string title, Color header, Vector2 position = default)
    {
        var panel = root.AddChild("Panel", Anchors.Center, position, size);
        panel.AddImage(UISprites.RoundedRect(64, 18));
        var pop = panel.GameObject.AddComponent<UITweenAnimation>();
        pop.kind = UITweenKind.Pop;
        pop.duration = 0.25f;
        // Inset of the header on both sides: its anchors span the panel's top edge, so the
        // negative width is a difference, and a 900 wide panel gets an 838 wide header.
        const float face = 31f;
        var head = panel.AddChild("Header", new Anchors(new Vector2(0, 1), Vector2.One), new Vector2(0, -face), new Vector2(-2 * face, 160));
        head.AddImage(UISprites.RoundedRect(64, 0), header);
        head.AddChild("Title", Anchors.Stretch).AddText(title, 66);
        return panel;
    }

    /// <summary>A banner across the top of a screen with a shadowed title.</summary>
    public static void Ribbon(RectTransform root, string title, Color color, float y)
    {
        // The 900 by 200 rect equals the size of the recipe, so the picture is shown unstretched;
        // change both together.
        var ribbon = root.AddChild("Ribbon", Anchors.Top, new Vector2(0, y), new Vector2(900, 200));
        ribbon.AddImage(UISprites.FromRecipe(RibbonRecipe(color)));
        // The title sits 20 above the centre because the band does: it spans y 50 to 190, centre
        // 120, in a picture whose centre is 100.
        var text = ribbon.AddChild("Title", Anchors.Center, new Vector2(0, 20), new Vector2(760, 120)).AddText(title, 84);
        text.Effects = new Engine.Text.TextEffects { ShadowOffset = new Vector2(0, -6), ShadowColor = new Color(0.1f, 0.04f, 0.3f, 0.5f) };
        text.BestFit = true;
    }

    public static SpriteRecipe RibbonRecipe(Color color)
    {
        // Fills are laid over one another in call order: both tails first, then the band's shadow,
        // then the band. The band runs from x 70 to 830 and so covers the inner 60 of each tail,
        // where they end at 130 and start at 770.
        var r = new SpriteRecipe(900, 200);
        var dark = RecipeLibrary.Shade(color, 0.7f);
        r.Fill(new PolygonShape([new Vector2(0, 30), new Vector2(130, 30), new Vector2(130, 130), new Vector2(0, 130), new Vector2(50, 80)]), dark);
        r.Fill(new PolygonShape([new Vector2(900, 30), new Vector2(770, 30), new Vector2(770, 130), new Vector2(900, 130), new Vector2(850, 80)]), dark);
        var band = new RoundedRectShape(new Rect(70, 50, 760, 140), 30);
        r.Shadow(band, 10, new Vector2(0, -6), new Color(0.05f, 0.02f, 0.15f, 0.35f));
        r.Fill(band, Paint.Vertical(RecipeLibrary.Shade(color, 1.2f), color, band.Rect));
        return r;
    }

    /// <summary>A big rounded button in <paramref name="color"/>; its label is a child, not the first one.</summary>
    public static Button BigButton(RectTransform parent, string name, Vector2 position, Vector2 size, Color color, Anchors? anchors = null)
    {
        // No label is added here; VideoButton and ShopBuilder add a child named Label themselves.
        var rt = parent.AddChild(name, anchors ?? Anchors.Center, position, size);
        rt.AddImage(UISprites.FromRecipe(ButtonRecipe(size, color)));
        return rt.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Shared with ShopBuilder.HeavyArt, which must pass the same size and colour to describe the
    /// same picture as BigButton does.
    /// </summary>
    public static SpriteRecipe ButtonRecipe(Vector2 size, Color color) => RecipeLibrary.Button(size.X, size.Y, color);

    /// <summary>A big button paid by a video: the film mark at its left, its label beside it.</summary>
    public static Button VideoButton(RectTransform parent, string name, Vector2 position, Vector2 size, Color color, string label, Anchors? anchors = null)
    {
        var button = BigButton(parent, name, position, size, color, anchors);
        var rt = (RectTransform)button.Transform;
        rt.AddChild("Video", Anchors.Left, new Vector2(60, 6), new Vector2(90, 70)).AddImage(UISprites.FromRecipe(RewardArt.VideoMarkRecipe())).RaycastTarget = false;
        // The label is 140 narrower than the button and moved 50 right to clear the mark: a 400
        // wide button leaves it 260.
        rt.AddChild("Label", Anchors.Stretch, new Vector2(50, 6), new Vector2(-140, 0)).AddText(label, 60);
        return button;
    }

    public static Text Label(RectTransform parent, string text, float size, Vector2 position = default, Vector2? box = null, Color? color = null)
    {
        // Without a box the text gets the parent's width less 40 and 1.3 times its size in height:
        // size 50 in a 500 wide parent gives 460 by 65. A parent with stretched anchors needs an
        // explicit box, as its SizeDelta is a difference and not its width.
        var t = parent.AddChild("Text", Anchors.Center, position, box ?? new Vector2(parent.SizeDelta.X - 40, size * 1.3f)).AddText(text, size, color);
        t.BestFit = true;
        return t;
    }

    public static Button CloseButton(RectTransform parent, Vector2 position, Anchors? anchors = null)
    {
        var close = parent.AddChild("BtnClose", anchors ?? Anchors.TopRight, position, new Vector2(110, 110));
        close.AddImage(UISprites.FromRecipe(RecipeLibrary.Ball(48, ShellArt.Pink)));
        close.AddChild("X", Anchors.Stretch).AddText("X", 56);
        return close.GameObject.AddComponent<Button>();
    }

    /// <summary>A gold counter that counts on to each new total; its coin is where paid coins fly to.</summary>
    public static RectTransform GoldCounter(RectTransform root, Vector2 position)
    {
        var pill = root.AddChild("Gold", Anchors.TopLeft, position, new Vector2(330, 104));
        pill.AddImage(UISprites.RoundedRect(52, 0), new Color(0.12f, 0.06f, 0.35f, 0.6f));
        var coin = pill.AddChild("Coin", Anchors.Left, new Vector2(-14, 0), new Vector2(112, 112));
        coin.AddImage(ShellArt.Coin()).RaycastTarget = false;
        var gold = pill.AddChild("TxtGold", Anchors.Stretch, new Vector2(40, 0), new Vector2(-110, 0)).AddText("0", 56, Color.White);
        var top = pill.GameObject.AddComponent<UiTop>();
        top.txtGold = gold;
        top.transCoin = coin;
        return coin;
    }

    /// <summary>Coins that fly from a paying button to <paramref name="counterCoin"/>, with sparks where they land.</summary>
    public static CoinFlight CoinFlight(RectTransform root, RectTransform counterCoin)
    {
        var layer = root.AddChild("Coins", Anchors.Stretch);
        var flight = root.GameObject.AddComponent<CoinFlight>();
        flight.layer = layer;
        flight.target = counterCoin;
        flight.coinSprite = ShellArt.Coin();
        flight.sparks = UIParticles.Burst(layer, "Sparks", UISprites.FromRecipe(RewardArt.SparkRecipe()), 26, 700f, 38f,
            MinMaxColor.Between(ShellArt.Gold, Color.White));
        return flight;
    }

    public static SpriteRecipe RaysRecipe(Color color) => RewardArt.RaysRecipe(RaysPictureRadius, color);

    /// <summary>Slowly turning light rays, the glow behind a prize.</summary>
    public static RectTransform Rays(RectTransform parent, Vector2 position, float radius, Color color)
    {
        var rays = parent.AddChild("Rays", Anchors.Center, position, new Vector2(radius * 2));
        // Soft light needs few pixels: a small picture stretched over the rect paints in a blink.
        rays.AddImage(UISprites.FromRecipe(RaysRecipe(color))).RaycastTarget = false;
        rays.GameObject.AddComponent<Spinner>().rotationSpeed = new Vector3(0, 0, 20f);
        return rays;
    }

    /// <summary>Sparkles falling over a screen for as long as it shows.</summary>
    public static GameObject Confetti(RectTransform root)
    {
        var rt = root.AddChild("Confetti", Anchors.Top, new Vector2(0, 40));
        var ps = rt.GameObject.AddComponent<ParticleSystem>();
        ps.Looping = true;
        // At 14 a second and 2.5 to 3.5 seconds of life, roughly 35 to 49 sparkles are alive at
        // once.
        ps.RateOverTime = 14f;
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = new Vector2(1080, 10);
        ps.Angle = 0f;
        ps.StartLifetime = MinMaxFloat.Between(2.5f, 3.5f);
        ps.StartSpeed = MinMaxFloat.Between(60f, 160f);
        ps.StartSize = MinMaxFloat.Between(24f, 44f);
        ps.StartRotation = MinMaxFloat.Between(0f, 360f);
        ps.AngularVelocity = MinMaxFloat.Between(-180f, 180f);
        ps.StartColor = MinMaxColor.Between(ShellArt.Gold, ShellArt.Pink);
        // Gravity alone carries a sparkle about 1170 units down in 3 seconds (half of 260 times
        // 9), so a longer fall needs more lifetime or pull.
        ps.Gravity = new Vector2(0f, -260f);
        ps.GravityModifier = 1f;
        // Unscaled time keeps the sparkles moving when the game's time scale is zero, and Prewarm,
        // which relies on Looping, has them spread out from the first frame.
        ps.UseUnscaledTime = true;
        ps.Prewarm = true;
        var graphic = rt.GameObject.AddComponent<UIParticles>();
        graphic.system = ps;
        graphic.sprite = UISprites.FromRecipe(RewardArt.SparkRecipe());
        return rt.GameObject;
    }
}
