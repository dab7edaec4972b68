/*
 * Holds the table of looks that the rig, the popup pictures and the skin switcher read, tied
 * together by position and Name.
 */
using Engine;

namespace Orvalen;

/// <summary>
/// The runner's skins by name, shared by the glass bridge and red light, green light. Skin 0 is the
/// default look; the skin popups offer the others.
/// </summary>
public static class RunnerSkins
{
    /// <summary>
    /// These colours must stay above All: static fields initialise from top to bottom, and All
    /// would otherwise copy unset colours.
    /// </summary>
    private static readonly Color Green = Color.FromHex("#1F8A70");
    private static readonly Color White = Color.FromHex("#F5F5F5");
    private static readonly Color Pink = Color.FromHex("#E84A7F");
    private static readonly Color Ink = Color.FromHex("#222222");

    /// <summary>
    /// Entry 0 also becomes the rig's default skin, so reordering changes the starting look. Guards
    /// leave the number empty because RunnerArt.Body writes one only for a Face.
    /// </summary>
    public static readonly RunnerSkin[] All =
    [
        new("tracksuit_456", Green, White, White, "456", RunnerHead.Face, Color.FromHex("#2B1B12")),
        new("tracksuit_067", Color.FromHex("#2A9D8F"), White, Ink, "067", RunnerHead.Face, Color.FromHex("#1A1A1A")),
        new("tracksuit_218", Color.FromHex("#3D7A4F"), Color.FromHex("#FFD166"), White, "218", RunnerHead.Face, Color.FromHex("#6B3E26")),
        new("guard_circle", Pink, Color.FromHex("#B8325E"), Ink, "", RunnerHead.MaskCircle, Ink),
        new("guard_triangle", Pink, Color.FromHex("#B8325E"), Ink, "", RunnerHead.MaskTriangle, Ink),
        new("guard_square", Pink, Color.FromHex("#B8325E"), Ink, "", RunnerHead.MaskSquare, Ink),
        new("tracksuit_001", Color.FromHex("#4A6FA5"), White, White, "001", RunnerHead.Face, Color.FromHex("#BDBDBD")),
        new("tracksuit_101", Color.FromHex("#E07A2F"), White, Ink, "101", RunnerHead.Face, Color.FromHex("#3B2A1A")),
    ];

    /// <summary>
    /// Builds a new array in table order on each call, so changing the result leaves All untouched.
    /// </summary>
    public static string[] Names()
    {
        var names = new string[All.Length];
        for (var i = 0; i < names.Length; i++) names[i] = All[i].Name;
        return names;
    }
}
