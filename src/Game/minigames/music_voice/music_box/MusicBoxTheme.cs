using Engine;

namespace Minigame.Zirto;

/// <summary>
/// One theme as the menu and the loader know it: its name (which keys its saved locks and its
/// analytics), the instruments locked on a first visit and the template its stage is built from.
/// </summary>
public sealed class MusicBoxTheme
{
    public string themeName = "";
    public List<MusicBoxEntity.InstrumentType> lockedInstruments = new();

    /// <summary>The theme's stage; the loader instances it a frame after it is asked.</summary>
    public Engine.Content.Prefab? playData;

    public bool ignoreConfig;

    /// <summary>The music the stage plays: tempo, key, chords and each instrument's line.</summary>
    public ThemeScore? score;

    public Color tint = Color.White;

    public override string ToString() => themeName;
}
