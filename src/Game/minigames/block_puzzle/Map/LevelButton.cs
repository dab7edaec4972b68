using Engine;
using Engine.ThreeD;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// One button on the level drum. Its number changes as the drum turns; its look follows whether
/// that level is passed, the one to play next or still shut.
/// </summary>
public sealed class LevelButton : Behaviour
{
    public enum TypeLevel
    {
        Unlocked = 0,
        Avalable = 1,
        Lock = 2,
    }

    public int level = 1;
    public TypeLevel currentLevel = TypeLevel.Lock;
    public MeshRenderer3D? meshRenderer;
    public GameObject? fxLight;
    public Text? txtLevel;

    /// <summary>The three looks, indexed by <see cref="TypeLevel"/>.</summary>
    public List<DrumMaterial> Datas = new();

    private Transform3D? pose;

    /// <summary>Where the button is now, in the world.</summary>
    public System.Numerics.Vector3 Position => (pose ??= GetComponent<Transform3D>() ?? GameObject.AddComponent<Transform3D>()).Position;

    /// <summary>Where level <paramref name="level"/> stands when the highest level reached is <paramref name="maxLevel"/>.</summary>
    public static TypeLevel Classify(int level, int maxLevel) =>
        level < 1 || level > maxLevel ? TypeLevel.Lock : level == maxLevel ? TypeLevel.Avalable : TypeLevel.Unlocked;

    public int GetLevel() => level;

    public void SetLevel(int value)
    {
        level = value;
        if (txtLevel != null) txtLevel.Value = DrumNumbers.Of(value);
    }

    public void ChangeType(TypeLevel type)
    {
        currentLevel = type;
        UpdateUI();
    }

    public void UpdateUI()
    {
        fxLight?.SetActive(currentLevel == TypeLevel.Avalable);
        txtLevel?.GameObject.SetActive(currentLevel != TypeLevel.Lock);
        var index = (int)currentLevel;
        if (meshRenderer != null && index < Datas.Count)
        {
            var look = Datas[index];
            meshRenderer.Color = look.Color;
            meshRenderer.Texture = look.Texture;
            meshRenderer.TextureColor = look.TextureColor;
        }
        if (txtLevel != null) txtLevel.Value = DrumNumbers.Of(level);
    }

    /// <summary>Opens the start popup of this level, unless the button is shut.</summary>
    public void OnPressButton()
    {
        // A shut button may carry a number below 1 after the drum renumbers; only the type says it is playable.
        if (currentLevel == TypeLevel.Lock || level > (MapBoard.Instance?.maxLevel ?? 0)) return;
        AudioManager.Instance?.PlayButtonClickSound();
        MapBoard.Instance?.ShowPlayPopup(level);
    }
}
