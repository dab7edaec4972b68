/*
 * Builds the wheel's screen in code and hands its parts to the LuckyWheel component. Build makes
 * the disc, slots, hub, pointer and buttons, then BuildTrack adds the milestone bar; texts such as
 * "0" stand only until LuckyWheel writes the real numbers. Slot places, wedge centres and
 * LuckyWheel's stop angles rest on one rule, slot i at 90 - 45 * i degrees, so they must change
 * together. Colours and sizes kept as fields are shared with HeavyArt, which must name the same
 * pictures Build uses.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.Drawing.Recipes;
using Engine.UI;

namespace Orvalen.UI;

/// <summary>Lays out the lucky wheel: the eight-slot wheel under its pointer, the spin buttons, the clock and the milestone track.</summary>
public static class LuckyWheelBuilder
{
    public const int Order = 42;
    public const float Radius = 420f;
    public const float WheelY = 170f;
    public static readonly Vector2 SpinButtonSize = new(440, 160);
    public static readonly Color RibbonColor = Color.FromHex("#A37CF0");
    private static readonly Color RaysColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Color PointerColor = Color.FromHex("#FF3D6E");

    /// <summary>
    /// Four colours serve eight wedges by i % 4, so neighbours differ, also where wedge 7 meets
    /// wedge 0.
    /// </summary>
    private static readonly Color[] Wedges =
        [Color.FromHex("#FF5A7A"), Color.FromHex("#FFC93C"), Color.FromHex("#4DA6FF"), Color.FromHex("#2ECC8F")];

    public static LuckyWheel Build()
    {
        var (root, wheel) = ScreenPieces.Screen<LuckyWheel>("LuckyWheel", Order);
        ScreenPieces.Dim(root, new Color(0.1f, 0.05f, 0.3f, 0.92f));
        ScreenPieces.Rays(root, new Vector2(0, WheelY), 620, RaysColor);
        ScreenPieces.Ribbon(root, "LUCKY SPIN", RibbonColor, -130);
        var close = ScreenPieces.CloseButton(root, new Vector2(-40, -60));
        close.OnClick.AddListener(wheel.OnBackPressed);
        ScreenPieces.GoldCounter(root, new Vector2(40, -60));

        // The side is 420 * 2 + 60 = 900, twice WheelArt's 210 * 2 + 30 = 450. Both margins must
        // keep that ratio, or the painted wedges no longer match the slots.
        var disc = root.AddChild("Wheel", Anchors.Center, new Vector2(0, WheelY), new Vector2(Radius * 2 + 60));
        // Painted at half size and shown stretched: still a texture pixel per screen pixel in the
        // largest window, at a quarter of the painting.
        disc.AddImage(UISprites.FromRecipe(WheelArt())).RaycastTarget = false;
        wheel.wheel = disc;
        // Slots are the disc's children and turn with it, while hub and pointer hang on the root
        // and stay still. Index i must match the reward list, which LuckyWheel.Init pairs by
        // position.
        for (var i = 0; i < LuckyWheel.NUMBER_PIECE_OF_WHEEL; i++) wheel.listItemRewards.Add(BuildSlot(disc, i));
        var hub = root.AddChild("Hub", Anchors.Center, new Vector2(0, WheelY), new Vector2(170, 170));
        hub.AddImage(UISprites.FromRecipe(HubRecipe())).RaycastTarget = false;
        var pointer = root.AddChild("Pointer", Anchors.Center, new Vector2(0, WheelY + Radius + 20), new Vector2(120, 135));
        pointer.AddImage(UISprites.FromRecipe(WinLoseBuilder.PointerRecipe(PointerColor))).RaycastTarget = false;

        wheel.btnFreeSpin = ScreenPieces.BigButton(root, "BtnFreeSpin", new Vector2(-250, -400), SpinButtonSize, ShellArt.Mint);
        ((RectTransform)wheel.btnFreeSpin.Transform).AddChild("Label", Anchors.Stretch, new Vector2(0, 6)).AddText("FREE SPIN", 60);
        // Top edge at -520 + 35 = -485, just below the button's bottom edge at -400 - 80 = -480.
        var clock = root.AddChild("Clock", Anchors.Center, new Vector2(-250, -520), new Vector2(360, 70));
        clock.AddImage(UISprites.RoundedRect(35, 0), new Color(0, 0, 0, 0.3f));
        wheel.txtClockFreeSpin = clock.AddChild("Text", Anchors.Stretch).AddText("30M 00S", 44);
        wheel.objClockFreeSpin = clock.GameObject;

        wheel.btnVideoSpin = ScreenPieces.VideoButton(root, "BtnVideoSpin", new Vector2(250, -400), SpinButtonSize, ShellArt.Pink, "SPIN");
        var video = (RectTransform)wheel.btnVideoSpin.Transform;
        var badge = video.AddChild("Daily", Anchors.TopRight, new Vector2(16, 16), new Vector2(80, 80));
        badge.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(40, ShellArt.Gold))).RaycastTarget = false;
        wheel.txtNumberDaily = badge.AddChild("Text", Anchors.Stretch).AddText("0", 46, ShellArt.Ink);
        BuildTrack(root, wheel);
        return wheel;
    }

    public static SpriteRecipe WheelArt() => WheelRecipe(Radius / 2);

    /// <summary>The wheel's slowest pictures to paint, for painting ahead of its first opening.</summary>
    public static IEnumerable<SpriteRecipe> HeavyArt() =>
        [WheelArt(), HubRecipe(), ScreenPieces.RaysRecipe(RaysColor), WinLoseBuilder.PointerRecipe(PointerColor), ScreenPieces.RibbonRecipe(RibbonColor), ScreenPieces.ButtonRecipe(SpinButtonSize, ShellArt.Mint), ScreenPieces.ButtonRecipe(SpinButtonSize, ShellArt.Pink)];

    private static RewardLuckyWheel BuildSlot(RectTransform disc, int slot)
    {
        // Slot i rests under the pointer when the wheel stands at 45 x i degrees.
        var angle = (90f - (45f * slot)) * Mathf.Deg2Rad;
        // Slot 0 lies at (0, 260.4), at the top, and slot 2 at (260.4, 0), on the right; a
        // counterclockwise turn of 90 degrees brings slot 2 up under the pointer.
        var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (Radius * 0.62f);
        var rt = disc.AddChild("Slot" + slot, Anchors.Center, at, new Vector2(190, 230));
        var item = rt.GameObject.AddComponent<RewardLuckyWheel>();
        // Icon and text must be set before the component's Start, which takes their transforms to
        // hold them level.
        item.iconReward = rt.AddChild("Icon", Anchors.Center, new Vector2(0, 25), new Vector2(140, 140)).AddImage();
        item.iconReward.RaycastTarget = false;
        var text = rt.AddChild("Amount", Anchors.Center, new Vector2(0, -75), new Vector2(180, 64)).AddText("0", 54);
        text.Effects = new Engine.Text.TextEffects { ShadowOffset = new Vector2(0, -4), ShadowColor = new Color(0.1f, 0.04f, 0.3f, 0.6f) };
        item.txtNumberCoin = text;
        return item;
    }

    private static void BuildTrack(RectTransform root, LuckyWheel wheel)
    {
        var card = root.AddChild("Track", Anchors.Bottom, new Vector2(0, 110), new Vector2(980, 330));
        card.AddImage(UISprites.RoundedRect(48, 12), new Color(1, 1, 1, 0.12f));
        card.AddChild("Caption", Anchors.TopLeft, new Vector2(40, -24), new Vector2(500, 60)).AddText("SPIN MILESTONES", 40, Color.White, TextAnchor.MiddleLeft);
        // The left pivot makes the bar run from 110 to 865 in the 980-wide card.
        var bar = card.AddChild("Bar", Anchors.Left, new Vector2(110, -50), new Vector2(wheel.WidthBar, 40), pivot: new Vector2(0, 0.5f));
        bar.AddImage(UISprites.RoundedRect(20, 0), new Color(0, 0, 0, 0.35f));
        wheel.imgBarProcessWatchVideo = bar.AddChild("Fill", Anchors.Stretch).AddImage(UISprites.RoundedRect(20, 0), ShellArt.Gold, ImageType.Filled);
        wheel.imgBarProcessWatchVideo.FillMethod = FillMethod.Horizontal;
        // Anchored to the bar's left end by its own centre, so its x is the distance along the bar
        // that SetupFreeRewards computes.
        var marker = bar.AddChild("Marker", Anchors.Left, Vector2.Zero, new Vector2(84, 84), pivot: new Vector2(0.5f, 0.5f));
        marker.AddImage(UISprites.FromRecipe(RecipeLibrary.Disc(42, Color.White))).RaycastTarget = false;
        wheel.txtNumberWatchVideo = marker.AddChild("Count", Anchors.Stretch).AddText("0", 44, ShellArt.Ink);
        wheel.rectPointNumberWatchVideoSpin = marker;
        var reached = UISprites.FromRecipe(RecipeLibrary.Disc(60, ShellArt.Mint));
        var waiting = UISprites.FromRecipe(RecipeLibrary.Disc(60, Color.FromHex("#8C80C0")));
        // Without player data three milestones are made; LuckyWheel fills only as many as both
        // lists hold.
        var count = PlayerDataManager.Instance?.DataLuckyWheel.ListDataReceiveFrees.Count ?? 3;
        for (var i = 0; i < count; i++)
        {
            var mark = bar.AddChild("Milestone" + i, Anchors.Left, Vector2.Zero, new Vector2(120, 120), pivot: new Vector2(0.5f, 0f));
            var item = mark.GameObject.AddComponent<ItemFreeReward>();
            item.imgBg = mark.AddImage(waiting);
            item.imgBg.RaycastTarget = false;
            // Order matters: ItemFreeReward takes 0 as reached and 1 as waiting.
            item.listSprBg = [reached, waiting];
            var icon = mark.AddChild("Icon", Anchors.Center, size: new Vector2(200, 200));
            // ItemFreeReward.Init resets the icon to its sprite's native size, so this scale is
            // what halves it on screen.
            icon.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            item.icon = icon.AddImage();
            item.icon.RaycastTarget = false;
            item.txtNumberSpin = mark.AddChild("Spins", Anchors.Bottom, new Vector2(0, -40), new Vector2(120, 50)).AddText("0", 40);
            item.WidthBar = wheel.WidthBar;
            wheel.listItemFreeSpin.Add(item);
        }
        // Milestones were added after the marker, so it is moved last to be drawn over them.
        marker.SetAsLastSibling();
    }

    private static SpriteRecipe WheelRecipe(float radius)
    {
        // For radius 210 the side is 450 and the centre 225; the gold rim of radius 222 leaves 3
        // to the edge.
        var side = (radius * 2) + 30;
        var c = new Vector2(side / 2);
        var r = new SpriteRecipe(side, side);
        r.Shadow(new CircleShape(c, radius + 12), 6, new Vector2(0, -6), new Color(0, 0, 0, 0.4f));
        r.Fill(new CircleShape(c, radius + 12), Paint.Radial(Color.FromHex("#FFE08A"), Color.FromHex("#E0A020"), c, radius + 12));
        for (var i = 0; i < 8; i++)
        {
            // Wedge i is centred where slot i is laid out, clockwise from the top.
            var mid = 90f - (45f * i);
            var points = new List<Vector2> { c };
            // Twelve steps of 3.75 degrees round off the outer edge: wedge 0 runs from 67.5 to
            // 112.5 degrees, with the centre as first point.
            for (var k = 0; k <= 12; k++)
            {
                var a = (mid - 22.5f + (45f * k / 12f)) * Mathf.Deg2Rad;
                points.Add(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius));
            }
            var color = Wedges[i % Wedges.Length];
            r.Fill(new PolygonShape(points), Paint.Radial(RecipeLibrary.Shade(color, 1.25f), color, c, radius));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = (90f - (45f * i) - 22.5f) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            r.Fill(new CapsuleShape(c + (dir * 20), c + (dir * radius), 2), new Color(1, 1, 1, 0.85f));
        }
        // Sixteen dots 22.5 degrees apart sit midway in the 12-wide rim; even ones, in white, face
        // wedge centres and odd ones the dividing lines.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            r.Fill(new CircleShape(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius + 6)), 4), i % 2 == 0 ? Color.White : Color.FromHex("#FFF3B0"));
        }
        return r;
    }

    private static SpriteRecipe HubRecipe()
    {
        // The disc's radius of 76 leaves 9 on each side for the soft shadow.
        var r = new SpriteRecipe(170, 170);
        var c = new Vector2(85);
        r.Shadow(new CircleShape(c, 76), 8, new Vector2(0, -5), new Color(0, 0, 0, 0.35f));
        r.Fill(new CircleShape(c, 76), Paint.Radial(Color.White, Color.FromHex("#E4DEFF"), c + new Vector2(-20, 20), 90));
        r.Fill(new StarShape(c, 5, 46, 22, 0, 4), ShellArt.Gold);
        return r;
    }
}
