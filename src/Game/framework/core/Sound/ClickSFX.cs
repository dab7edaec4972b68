using Engine;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>Gives the button on its object the shared click sound.</summary>
public sealed class ClickSFX : Behaviour
{
    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(OnClicked);

    private static void OnClicked()
    {
        if (SoundManager.Instance is { } sound) sound.PlaySoundButton();
    }
}
