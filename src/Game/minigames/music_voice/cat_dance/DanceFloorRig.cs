/*
 * Builds the dance floor's lights as rig data on the first read of Data and shares that one
 * instance afterwards. Build lays out bones and slots, hangs the pictures on them in the default
 * skin, then keys the animation. The steps are joined by name alone, so "beamL", "beamR" and
 * "lamp" plus an index must match in all of them.
 */
using System.Numerics;
using Engine;
using Engine.Drawing.Recipes;
using Engine.Rigs;

namespace Orvalen.CatRotate;

/// <summary>
/// The lights of the dance floor as a rig: a wall of round lamps that change colour on the beat
/// and two beams sweeping from the ceiling. "dancefloor" loops while the music plays. Built once.
/// </summary>
public static class DanceFloorRig
{
    public const string DanceFloor = "dancefloor";
    public const int Lamps = 10;
    private const float Beat = AnimalRig.Beat;

    private static readonly Color[] Colors = [Color.FromHex("#FF4FA3"), Color.FromHex("#FFD23F"), Color.FromHex("#3FE0FF"), Color.FromHex("#8C5CFF"), Color.FromHex("#5CFF8F")];
    private static readonly Color Dim = new(0.35f, 0.25f, 0.55f, 1f);
    private static readonly Lazy<RigData> Rig = new(Build);

    public static RigData Data => Rig.Value;

    private static RigData Build()
    {
        var b = new RigBuilder("floor").Bone("root");
        b.Bone("beamL", "root", x: -7f, y: 9f).Bone("beamR", "root", x: 7f, y: 9f);
        b.Slot("beamL", "beamL", "beam", new Color(1f, 0.4f, 0.8f, 0.35f)).Slot("beamR", "beamR", "beam", new Color(0.3f, 0.9f, 1f, 0.35f));
        for (var i = 0; i < Lamps; i++)
        {
            // Two rows of five, with odd lamps raised by 0.3: lamp 7 is column 2 of the second
            // row, at x 0 and y 7.2 - 1.6 + 0.3 = 5.9.
            var x = -6.3f + (i % 5) * 3.15f;
            var y = 7.2f - (i / 5) * 1.6f + (i % 2) * 0.3f;
            b.Bone("lamp" + i, "root", x: x, y: y).Slot("lamp" + i, "lamp" + i, "lamp", Dim);
        }
        b.Skin(RigBuilder.DefaultSkinName, s =>
        {
            // The offset of -8 is half the height of 16, so the beam hangs below its bone and
            // swings from its top end.
            s.Attachment("beamL", "beam", Beam(), 3f, 16f, y: -8f);
            s.Attachment("beamR", "beam", Beam(), 3f, 16f, y: -8f);
            for (var i = 0; i < Lamps; i++) s.Attachment("lamp" + i, "lamp", Lamp(), 0.9f, 0.9f);
        });
        b.Animation(DanceFloor, a =>
        {
            // The beams mirror each other and return to their first angle at beat 8, which keeps
            // the loop smooth.
            a.Rotate("beamL", Engine.Tweening.Ease.InOutSine, (0f, 35f), (Beat * 4, -5f), (Beat * 8, 35f));
            a.Rotate("beamR", Engine.Tweening.Ease.InOutSine, (0f, -35f), (Beat * 4, 5f), (Beat * 8, -35f));
            for (var i = 0; i < Lamps; i++)
            {
                var keys = new (float, Color)[9];
                // Adding i shifts the pattern one beat per lamp: lamp 0 is dim on beats 0, 3 and
                // 6, lamp 1 on beats 2 and 5.
                for (var k = 0; k < 8; k++) keys[k] = (k * Beat, (k + i) % 3 == 0 ? Dim : Colors[(k + i) % Colors.Length]);
                // The closing key repeats the first one; continuing the pattern would take lamp 0
                // to a bright colour and make it jump to dim at the loop.
                keys[8] = (8 * Beat, keys[0].Item2);
                a.SlotColor("lamp" + i, keys);
            }
        }, duration: Beat * 8);
        return b.Build();
    }

    /// <summary>
    /// Drawn only in white, so the hue comes from the slot's colour keys.
    /// </summary>
    private static SpriteRecipe Lamp() => new SpriteRecipe(90, 90)
        .Shadow(new CircleShape(new(45, 45), 30), 12, Vector2.Zero, new Color(1f, 1f, 1f, 0.7f))
        .Fill(new CircleShape(new(45, 45), 30), Color.White)
        .Fill(new CircleShape(new(38, 52), 9), new Color(1f, 1f, 1f, 0.8f));

    private static SpriteRecipe Beam() => new SpriteRecipe(60, 320)
        .Fill(new PolygonShape([new(26, 320), new(34, 320), new(60, 0), new(0, 0)]), Paint.Vertical(Color.White, new Color(1f, 1f, 1f, 0f), new Rect(0, 0, 60, 320)));
}
