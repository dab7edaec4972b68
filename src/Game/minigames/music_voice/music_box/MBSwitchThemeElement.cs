using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// A panel element that also changes the theme: the character it is given to keeps the same
/// instrument type on the same place of the next theme's stage.
/// </summary>
public sealed class MBSwitchThemeElement : MusicBoxInstElement
{
    public const float SwitchDelay = 0.5f;

    public MusicBoxTheme? targetTheme;

    public override void Select(bool forced)
    {
        base.Select(forced);
        var manager = Manager;
        // The instrument carried over by a switch lands here while the next stage is set up: no second switch.
        if (manager == null || manager.ThemeLoading || currentEntity == null || targetTheme == null) return;
        var entity = currentEntity;
        manager.SetMuteAll(true);
        manager.menuUI?.ShowTransition(true);
        manager.StartCoroutine(SwitchLater(manager, entity, targetTheme));
    }

    private System.Collections.IEnumerator SwitchLater(MusicBoxManager manager, MusicBoxEntity entity, MusicBoxTheme theme)
    {
        yield return Yielders.Get(SwitchDelay);
        manager.SaveEntityState(entity, targetInstrumentType);
        manager.LoadTheme(theme, () => manager.menuUI?.ShowTransition(false));
    }
}
