/*
 * Picks a run's theme and puts its look on the scene's renderers. DecideTheme is the entry for a
 * new run: it flips the saved turn, advances the saved normal index when the turn is a normal one,
 * and passes the result to ChangeTheme. ChangeTheme can also be called alone, and then touches
 * neither the saved turn nor isSpecialTheme.
 */
using Engine;
using Engine.Drawing;
using Engine.Storage;

namespace Pexund.Minigame.HoriEndless;

/// <summary>
/// Chooses each run's theme: the special theme and the normal themes take turns, the normal ones in
/// order, remembered across both chicken games.
/// </summary>
public sealed class ThemeController : Behaviour
{
    public const string SpecialKey = "_Is_ScreamChicken_Special_Theme";
    public const string LastNormalKey = "ScreamChicken_Last_Normal_Theme_Index";

    public TypeTheme specialTheme = TypeTheme.HALLOWEEN;
    public TypeTheme[] arrNormalThemes = [];
    public Dictionary<TypeTheme, GameObject[]> dictObjects = new();
    public Dictionary<TypeTheme, ScreamChickenTheme> dictTheme = new();
    public SpriteRenderer? bgRenderer;
    public SpriteRenderer[] cloud1Renderers = [];
    public SpriteRenderer[] cloud2Renderers = [];
    public SpriteRenderer[] cloud3Renderers = [];
    public bool isSpecialTheme;

    public bool IsSpecial => isSpecialTheme;

    public TypeTheme CurrentTheme { get; private set; }

    public void DecideTheme()
    {
        if (IsSpecialTheme())
        {
            isSpecialTheme = true;
            ChangeTheme(specialTheme);
            return;
        }
        isSpecialTheme = false;
        var index = GetLastNormalThemeIndex() + 1;
        // Wraps after the last theme, and also when the saved index lies past a list that is now
        // shorter. The list needs at least one theme, as entry 0 is read next.
        if (index >= arrNormalThemes.Length) index = 0;
        SetLastNormalThemeIndex(index);
        ChangeTheme(arrNormalThemes[index]);
    }

    /// <summary>Flips the saved alternation and answers whether this run is the special one.</summary>
    public bool IsSpecialTheme()
    {
        // Each call uses up a turn, so ask once per run: with nothing saved it answers true and
        // stores 1, the next call answers false and stores 0.
        var was = Prefs.GetInt(SpecialKey, 0);
        Prefs.SetInt(SpecialKey, was == 0 ? 1 : 0);
        return was == 0;
    }

    /// <summary>
    /// The default of -1 makes the first normal run start at index 0.
    /// </summary>
    public int GetLastNormalThemeIndex() => Prefs.GetInt(LastNormalKey, -1);

    public void SetLastNormalThemeIndex(int index) => Prefs.SetInt(LastNormalKey, index);

    public void ChangeTheme(TypeTheme theme)
    {
        CurrentTheme = theme;
        if (dictObjects.TryGetValue(theme, out var objects))
            foreach (var item in objects) item.SetActive(true);
        // A look already in the dictionary wins over the drawn one; a drawn look is stored, so
        // returning to a theme does not rebuild it.
        if (!dictTheme.TryGetValue(theme, out var look)) dictTheme[theme] = look = ThemeArt.Build(theme);
        if (bgRenderer != null) bgRenderer.Sprite = look.bg;
        foreach (var r in cloud1Renderers) r.Sprite = look.cloud1;
        foreach (var r in cloud2Renderers) r.Sprite = look.cloud2;
        foreach (var r in cloud3Renderers) r.Sprite = look.cloud3;
    }
}
