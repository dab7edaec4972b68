using Engine;
using Engine.Drawing;
using Orvalen;

namespace Orvalen;

/// <summary>
/// The strip of a normal-mode game's variants (flowers, objects, knives...). A tap picks the variant
/// into the game manager's chosen index and tells the game; a locked variant asks for a rewarded
/// video first and then stays unlocked for good (saved as <see cref="stringDataVideo"/> + number).
/// A vertical strip lists its variants from the last to the first.
/// </summary>
public sealed class UIChooseItem : Behaviour
{
    public ItemChoose[] itemChoose = [];
    public Sprite?[] spriteItem = [];

    /// <summary>Button backgrounds: 0 normal, 1 the chosen one.</summary>
    public Sprite?[] spriteBG = new Sprite?[2];
    public bool[] isVideo = [];
    public string stringDataVideo = "";
    public bool isVertical;

    /// <summary>The game's callback, given once: a second <see cref="Init"/> replaces it rather than adding it again.</summary>
    private Action? onChoose;

    public void Init(Action ActionOnClickBtn)
    {
        onChoose = ActionOnClickBtn;
        ResetUI();
    }

    public void ResetUI()
    {
        var current = Current;
        var n = itemChoose.Length;
        for (var j = 0; j < n; j++)
        {
            var v = isVertical ? n - 1 - j : j;
            itemChoose[j].Init(v, v < spriteItem.Length ? spriteItem[v] : null, GetIsVideo(v), this, current);
        }
    }

    public bool GetIsVideo(int num)
    {
        if (string.IsNullOrEmpty(stringDataVideo)) return false;
        if (num < 0 || num >= isVideo.Length) return false;
        return isVideo[num] && Runtime.Current.Prefs.GetInt(stringDataVideo + num, 0) == 0;
    }

    public void Show(bool isShown) => GameObject.SetActive(isShown);

    /// <summary>The variant chosen now: the game manager's vertical or horizontal index.</summary>
    public int Current => GameManager.Instance is { } m ? (isVertical ? m.numChooseVertical : m.numChooseHorizontal) : 0;

    /// <summary>A button was tapped (and, when locked, its video paid out): choose the variant and tell the game.</summary>
    internal void Choose(int variant, bool unlock)
    {
        if (GameManager.Instance is { } manager)
        {
            if (isVertical) manager.numChooseVertical = variant;
            else manager.numChooseHorizontal = variant;
        }
        if (unlock) Runtime.Current.Prefs.SetInt(stringDataVideo + variant, 1);
        ResetUI();
        onChoose?.Invoke();
    }
}
