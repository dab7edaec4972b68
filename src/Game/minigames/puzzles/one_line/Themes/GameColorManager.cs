using Engine;
using Engine.Drawing;

namespace OnelineGame;

/// <summary>
/// Hands out the current theme's colour of an element type (white where the theme has none) and
/// tells its subscribers when the theme button moves to the next theme.
/// </summary>
public sealed class GameColorManager : Behaviour
{
    private static readonly RuntimeLocal<GameColorManager> ins = new();

    public static GameColorManager? instance => ins.Value;

    public List<GameElementColorModeDefine> listColorModeDefine = OneLineThemes.All();
    public int colorModeID;
    public GameElementColorModeDefine? currentColorModeDefine;
    public event Action? onColorChange;

    protected override void Awake()
    {
        ins.Value = this;
        currentColorModeDefine = colorModeID >= 0 && colorModeID < listColorModeDefine.Count ? listColorModeDefine[colorModeID] : null;
    }

    protected override void OnDestroy()
    {
        if (ins.Value == this) ins.Value = null;
    }

    public static Color GetColor(GameElementColorType type)
    {
        var theme = instance?.currentColorModeDefine;
        if (theme == null) return Color.White;
        foreach (var module in theme.listColorModule)
            if (module.type == type) return module.color;
        return Color.White;
    }

    public void ChangeColor()
    {
        if (listColorModeDefine.Count == 0) return;
        colorModeID = (colorModeID + 1) % listColorModeDefine.Count;
        currentColorModeDefine = listColorModeDefine[colorModeID];
        onColorChange?.Invoke();
        if (OnelineGame.OneLineCamera.Main is { } camera) camera.BackgroundColor = GetColor(GameElementColorType.BACKGROUND);
    }
}
