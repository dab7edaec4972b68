using Engine;
using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// Which variant (flower, object, gun...) a game plays and what it saves after a win. Challenge:
/// the game manager's designed variant for this challenge level, else the game's own saved level
/// (1-based). Normal: the saved position in the list of variants not locked behind a video.
/// Saved values outside the templates are read as the key's default with one log line, and a
/// designed variant outside them plays variant 0, leaving the game's key alone.
/// </summary>
public sealed class VariantChoice(string challengeKey, string normalKey, int templates)
{
    /// <summary>The designed variant of this challenge level, or -1 when the game's own level is used.</summary>
    public int valueLevel = -1;

    /// <summary>The saved challenge level in use (1-based).</summary>
    public int indexLvl = 1;

    public readonly List<int> listLevelCurrentNormal = new();

    /// <summary>The position in <see cref="listLevelCurrentNormal"/> of the variant in play.</summary>
    public int indexLevelCurrent;

    public int Templates => templates;

    public int LoadCurrentLevelChallenge() => ReadInRange(challengeKey, 1, 1, templates);

    public void SaveLevelChallenge(int lvl) => Prefs.SetInt(challengeKey, lvl);

    /// <summary>The variant a challenge plays (counted from 0).</summary>
    public int ChooseChallenge()
    {
        var v = GameManager.Instance?.GetValueLevel() ?? -1;
        if (v < -1 || v >= templates)
        {
            Log.Warn($"Challenge variant {v} is outside the {templates} variants of {challengeKey}; playing variant 0");
            valueLevel = 0;
            return 0;
        }
        valueLevel = v;
        if (v >= 0) return v;
        indexLvl = LoadCurrentLevelChallenge();
        return indexLvl - 1;
    }

    /// <summary>The variant free play starts with, written into the strip's chosen index.</summary>
    public int ChooseNormal(UIChooseItem strip)
    {
        Rebuild(strip);
        if (listLevelCurrentNormal.Count == 0) return 0;
        indexLevelCurrent = ReadInRange(normalKey, 0, 0, listLevelCurrentNormal.Count - 1);
        var variant = listLevelCurrentNormal[indexLevelCurrent];
        SetChosen(strip, variant);
        strip.ResetUI();
        return variant;
    }

    /// <summary>After a strip choice: the chosen variant's place in the unlocked list is saved (a locked one moves nothing).</summary>
    public int OnStripChoice(UIChooseItem strip)
    {
        var chosen = strip.Current;
        Rebuild(strip);
        var at = listLevelCurrentNormal.IndexOf(chosen);
        if (at >= 0)
        {
            indexLevelCurrent = at;
            Prefs.SetInt(normalKey, at);
        }
        return chosen;
    }

    /// <summary>A win's progress: the next unlocked variant in free play, the next level in a challenge with no designed variant.</summary>
    public void SaveWinProgress(bool isChallenge)
    {
        if (!isChallenge)
        {
            if (listLevelCurrentNormal.Count == 0) return;
            indexLevelCurrent++;
            if (indexLevelCurrent >= listLevelCurrentNormal.Count) indexLevelCurrent = 0;
            Prefs.SetInt(normalKey, indexLevelCurrent);
        }
        else if (valueLevel == -1)
        {
            indexLvl++;
            if (indexLvl > templates) indexLvl = 1;
            SaveLevelChallenge(indexLvl);
        }
    }

    private void Rebuild(UIChooseItem strip)
    {
        listLevelCurrentNormal.Clear();
        for (var i = 0; i < templates; i++)
            if (!strip.GetIsVideo(i)) listLevelCurrentNormal.Add(i);
    }

    private static void SetChosen(UIChooseItem strip, int variant)
    {
        if (GameManager.Instance is not { } manager) return;
        if (strip.isVertical) manager.numChooseVertical = variant;
        else manager.numChooseHorizontal = variant;
    }

    private static int ReadInRange(string key, int fallback, int min, int max)
    {
        var value = Prefs.GetInt(key, fallback);
        if (value >= min && value <= max) return value;
        Log.Warn($"Saved {key} = {value} is outside {min}..{max}; using {fallback}");
        return fallback;
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
