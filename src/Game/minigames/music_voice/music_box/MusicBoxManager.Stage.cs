using Engine;
using Orvalen;

namespace Minigame.Zirto;

public sealed partial class MusicBoxManager
{
    public const string InGameInterstitial = "MB_ingame_inter";
    public const float HandMoveSeconds = 0.35f;
    public const float HandOvershoot = 1.70158f;

    public void SelectEntity(MusicBoxEntity? target)
    {
        DeselectCurrent();
        if (target == null) return;
        currentEntity = target;
        target.SelectVisual(true, true);
        playUIControl?.handPointer?.MoveTo(target.Transform, HandMoveSeconds, System.Numerics.Vector2.Zero, HandOvershoot);
        if (!hasInstrument) playUIControl?.UpdateCtrlPanel();
    }

    public void DeselectCurrent()
    {
        if (currentEntity == null) return;
        currentEntity.SelectVisual(false, true);
        playUIControl?.handPointer?.ForceFade();
        currentEntity = null;
        playUIControl?.UpdateCtrlPanel();
    }

    /// <summary>
    /// The nearest character (the lower neighbour first) whose instrument state is the one asked
    /// for, searched from the selection or, without one, from the middle of the stage.
    /// </summary>
    public MusicBoxEntity? GetNextEntity(bool activated)
    {
        if (entities.Count == 0) return null;
        currentEntity ??= entities[entities.Count / 2];
        var i = entities.IndexOf(currentEntity);
        for (var k = 0; k < entities.Count; k++)
        {
            if (i - k >= 0 && entities[i - k].Activated == activated) return entities[i - k];
            if (i + k < entities.Count && entities[i + k].Activated == activated) return entities[i + k];
        }
        return currentEntity;
    }

    /// <summary>While an instrument is dragged, the character under the finger is the selected one.</summary>
    public void HoverDuringDrag(System.Numerics.Vector2 screenPoint)
    {
        MusicBoxEntity? under = null;
        foreach (var e in entities)
        {
            if (e.Transform is Engine.UI.RectTransform rect && Engine.UI.RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint))
            {
                under = e;
                break;
            }
        }
        if (under == currentEntity) return;
        if (under == null) DeselectCurrent();
        else SelectEntity(under);
    }

    public void SelectNextEntity(bool activated) => SelectEntity(GetNextEntity(activated));

    /// <summary>
    /// Gives the instrument to the selected character. True when the character took it; a locked
    /// character only asks for its video, and nothing else of the gift happens until it pays out.
    /// </summary>
    public bool SetInstrument(MusicBoxEntity.InstrumentType type, bool moveNext)
    {
        var target = currentEntity;
        if (target == null) return false;
        if (!target.SetInstrument(type)) return false;
        JoinStage(target);
        if (moveNext) SelectEntity(GetNextEntity(false));
        AfterGift();
        return true;
    }

    /// <summary>A character unlocked by its video takes the instrument it was offered and joins like any gift.</summary>
    public void GiveUnlocked(MusicBoxEntity target, MusicBoxEntity.InstrumentType type)
    {
        if (!ThemeLoaded || !entities.Contains(target)) return;
        if (!target.SetInstrument(type)) return;
        JoinStage(target);
        playUIControl?.AttachElement(target, type);
        AfterGift();
    }

    // The first instrument on a silent stage conducts and starts at once; every later one waits for
    // the next part boundary.
    private void JoinStage(MusicBoxEntity target)
    {
        if (conductor == null)
        {
            currentCycle = -1;
            nextCycleTime = Time.GameTime;
            conductor = target;
            target.OnStripInstrument += FindConductor;
            target.PlayInstrument(0f);
            animatedBackground?.Active();
        }
        else
        {
            queuedEntities.Add(target);
        }
    }

    private void AfterGift()
    {
        playUIControl?.UpdateCtrlPanel();
        if (showTutorial)
        {
            showTutorial = false;
            Prefs.SetInt(TutorialKey, 1);
            playUIControl?.handPointer?.ForceFade();
        }
        var game = GameManager.Instance;
        if (game == null) return;
        OrvalenAdManager.ShowInterstitialInGame(InGameInterstitial);
        Time.TimeScale = 1f;
        var data = PlayerDataManager.Instance;
        if (data != null && !data.IsFireEventPlayedMinigames(game.CurrentMinigamePlaying))
        {
            data.SetNumberGamesPlayed();
            data.SetFireEventPlayedMinigames(game.CurrentMinigamePlaying);
        }
        timeShowAds = 0f;
    }

    /// <summary>The conductor lost its instrument: a playing character takes over the running clock, else a waiting one.</summary>
    public void FindConductor()
    {
        if (conductor != null) conductor.OnStripInstrument -= FindConductor;
        conductor = null;
        foreach (var e in entities)
        {
            if (e.IsPlaying)
            {
                conductor = e;
                break;
            }
        }
        if (conductor == null)
        {
            foreach (var e in entities)
            {
                if (e.currentInstrument != null)
                {
                    conductor = e;
                    nextCycleTime = Time.GameTime;
                    break;
                }
            }
        }
        if (conductor != null) conductor.OnStripInstrument += FindConductor;
        else animatedBackground?.Deactive();
    }

    public void StripCurrent()
    {
        if (currentEntity == null) return;
        currentEntity.StripInstrument();
        SelectEntity(GetNextEntity(true));
    }

    public void StripAll()
    {
        foreach (var e in entities) e.StripInstrument();
        if (GameManager.Instance == null) return;
        OrvalenAdManager.ShowInterstitialInGame(InGameInterstitial);
        Time.TimeScale = 1f;
    }

    public void ResetCycle() => nextCycleTime = Time.GameTime;

    public void SetMuteAll(bool mute)
    {
        foreach (var e in entities) e.SetMute(mute, true);
    }

    public bool GetMuteState(MusicBoxEntity entity) => entity.Muted;

    public bool GetSoloState(MusicBoxEntity entity)
    {
        if (entity.Muted) return false;
        foreach (var e in entities)
            if (e != entity && !e.Muted) return false;
        return true;
    }
}
