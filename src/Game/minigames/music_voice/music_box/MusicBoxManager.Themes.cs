/*
 * Loads and unloads a theme's stage and keeps track of which instruments are still locked in it.
 * LoadThemeRoutine clears the old stage, instances the new one, reads and trims its locks, waits
 * for the instruments to be set up, takes over the part lengths and restores a carried character.
 * Locks live in one InstrumentSaveData per theme, shared by saveData and sessionData, so a change
 * to one is seen through the other. The preference store holds a JSON copy, written on a visit or
 * an unlock as the remote setting allows.
 */
using System.Collections;
using System.Text.Json;
using Engine;
using Orvalen;

namespace Minigame.Zirto;

public sealed partial class MusicBoxManager
{
    public const string SaveKeyPrefix = "MBInstrument_";
    public const string TutorialKey = "MusicBoxTutorial";

    /// <summary>The locks of one theme as they are saved.</summary>
    public sealed class InstrumentSaveData
    {
        public string themeName = "";
        public List<MusicBoxEntity.InstrumentType> lockedInstruments = new();

        /// <summary>
        /// The inner using must close first: disposing the writer flushes it, and ToArray before
        /// that would miss text still in its buffer.
        /// </summary>
        public string ToJson()
        {
            using var stream = new MemoryStream();
            using (var w = new Utf8JsonWriter(stream))
            {
                w.WriteStartObject();
                w.WriteString("themeName", themeName);
                w.WriteStartArray("lockedInstruments");
                foreach (var t in lockedInstruments) w.WriteNumberValue((int)t);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            return System.Text.Encoding.UTF8.GetString(stream.ToArray());
        }

        /// <summary>Null for text that is not JSON, lacks the list, or holds a value that is no instrument.</summary>
        public static InstrumentSaveData? FromJson(string text)
        {
            try
            {
                using var doc = JsonDocument.Parse(text);
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return null;
                if (!root.TryGetProperty("lockedInstruments", out var list) || list.ValueKind != JsonValueKind.Array) return null;
                var data = new InstrumentSaveData();
                if (root.TryGetProperty("themeName", out var name) && name.ValueKind == JsonValueKind.String) data.themeName = name.GetString() ?? "";
                foreach (var v in list.EnumerateArray())
                {
                    // One bad entry rejects the whole list, for example 1.5 or a number outside
                    // the enum, and the caller then falls back to the theme's own locks. A missing
                    // themeName is tolerated, because the caller sets it.
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n) || !Enum.IsDefined((MusicBoxEntity.InstrumentType)n)) return null;
                    data.lockedInstruments.Add((MusicBoxEntity.InstrumentType)n);
                }
                return data;
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    /// <summary>The character and instrument carried across a theme switch.</summary>
    public sealed class SavedEntityState
    {
        /// <summary>
        /// Position in the entities list, -1 if the character was not in it. An index is kept since
        /// the characters themselves go with the old stage.
        /// </summary>
        public int entityIndex;
        public MusicBoxEntity.InstrumentType instrumentType;
    }

    /// <summary>
    /// True from the unload until setup ends. It keeps ThemeLoaded false, so Update and
    /// GiveUnlocked leave a half-built stage alone.
    /// </summary>
    private bool themeLoading;
    private GameObject? themeInstance;

    public bool ThemeLoading => themeLoading;

    public void LoadTheme(MusicBoxTheme theme, Action? finishAction) => StartCoroutine(LoadThemeRoutine(theme, finishAction));

    private IEnumerator LoadThemeRoutine(MusicBoxTheme theme, Action? finishAction)
    {
        // The old stage goes first; unloading later would wipe the fields filled in below.
        UnloadTheme();
        themeLoading = true;
        currentTheme = theme;
        // The stage is instanced a frame later, as an asset load would finish.
        yield return null;
        themeInstance = theme.playData?.Instantiate(holder ?? Transform);
        playUIControl = themeInstance?.GetComponentInChildren<MBThemeCompCtrl>();
        if (playUIControl == null)
        {
            Engine.Diagnostics.Log.Error($"Music box theme '{theme.themeName}' has no stage; the load stops here");
            themeLoading = false;
            yield break;
        }
        entities = playUIControl.entities;
        animatedBackground = playUIControl.animatedBackground;

        // Locks must be in place before the instruments are set up, since
        // MusicBoxInstElement.SetUp looks its type up in lockedInstruments.
        saveData = ReadSaveData(theme);
        TrimLocks(theme);

        yield return playUIControl.SetUpIntrument();

        cycleLength = playUIControl.cycleLength;
        // Length of the whole loop: parts of 4, 4 and 8 seconds give 16. UpdatePartClock divides
        // the conductor's time by it to show progress.
        fullCyclelength = 0f;
        foreach (var c in cycleLength) fullCyclelength += c;

        // The character is selected so that the instrument has a target, then deselected again. An
        // index that does not fit the new stage is skipped, and the state is dropped either way,
        // so it serves one load.
        if (currentSavedEntity is { } saved)
        {
            if (saved.entityIndex >= 0 && saved.entityIndex < entities.Count)
            {
                SelectEntity(entities[saved.entityIndex]);
                playUIControl.ForceSelect(saved.instrumentType);
                DeselectCurrent();
                playUIControl.handPointer?.ForceFade();
            }
            currentSavedEntity = null;
        }
        // Cleared before the finish action, which therefore runs with ThemeLoaded already true.
        themeLoading = false;
        finishAction?.Invoke();
    }

    // The session keeps each theme's list while the music box is open; the store keeps it across
    // runs while reading it is on. Writing it only when it is missing (with reading off) keeps
    // unlocks bought on an earlier run from being overwritten by the theme's first-visit locks.
    private InstrumentSaveData ReadSaveData(MusicBoxTheme theme)
    {
        var key = SaveKeyPrefix + theme.themeName;
        var permanent = TalpexRemoteConfig.GetBoolConfig("permanent_unlock", true);
        // The session entry wins over the store, so unlocks made while the music box is open hold
        // even when permanent unlocking is off.
        if (!sessionData.TryGetValue(key, out var entry))
        {
            entry = null;
            if (permanent && Prefs.HasKey(key))
            {
                entry = InstrumentSaveData.FromJson(Prefs.GetString(key));
                // The name is set from the theme because UnlockInstrument builds its store key
                // from it; a differing saved name would send the write to another key.
                if (entry == null) Engine.Diagnostics.Log.Warn($"Saved locks under {key} do not read; the theme's own locks are used and saved again");
                else entry.themeName = theme.themeName;
            }
            // Copies the theme's list, so trimming and unlocking do not alter the theme.
            entry ??= new InstrumentSaveData { themeName = theme.themeName, lockedInstruments = new(theme.lockedInstruments), };
            sessionData[key] = entry;
            if (permanent || !Prefs.HasKey(key) || !IsReadable(key)) Prefs.SetString(key, entry.ToJson());
        }
        else if (permanent || !Prefs.HasKey(key))
        {
            // Also carries trims and unlocks made since the last write into the store.
            Prefs.SetString(key, entry.ToJson());
        }
        return entry;
    }

    private static bool IsReadable(string key) => InstrumentSaveData.FromJson(Prefs.GetString(key)) != null;

    private void TrimLocks(MusicBoxTheme theme)
    {
        if (theme.ignoreConfig || saveData == null) return;
        // A negative setting counts as 0, meaning no locks. Locks are dropped from the front: with
        // a limit of 2, A, B, C, D becomes C, D. The entry was saved before this trim, so the
        // store gets the shorter list only at its next write.
        var limit = Math.Max(0, TalpexRemoteConfig.GetIntConfig("MB_lock_limit", DefaultLockLimit));
        while (saveData.lockedInstruments.Count > limit) saveData.lockedInstruments.RemoveAt(0);
    }

    /// <summary>
    /// Also safe to call with no stage loaded. currentTheme, saveData and sessionData are kept.
    /// </summary>
    public void UnloadTheme()
    {
        queuedEntities.Clear();
        currentCycle = -1;
        // Unhooked before the stage is destroyed, so a strip during teardown does not start a
        // search for a new conductor.
        if (conductor != null) conductor.OnStripInstrument -= FindConductor;
        conductor = null;
        currentEntity = null;
        hasInstrument = false;
        // A new list instead of Clear, because the old one is the stage's own list.
        entities = new List<MusicBoxEntity>();
        animatedBackground = null;
        if (themeInstance != null) GameObject.Destroy(themeInstance);
        themeInstance = null;
        playUIControl = null;
    }

    public void SaveEntityState(MusicBoxEntity entity, MusicBoxEntity.InstrumentType type) =>
        currentSavedEntity = new SavedEntityState { entityIndex = entities.IndexOf(entity), instrumentType = type };

    /// <summary>Drops a lock; the store hears of it only while it is the place locks are read from.</summary>
    public void UnlockInstrument(MusicBoxEntity.InstrumentType type)
    {
        // The list is the session entry's own, so the unlock holds for later visits in this
        // session. Removing a type that is not in it changes nothing.
        if (saveData == null) return;
        saveData.lockedInstruments.Remove(type);
        if (TalpexRemoteConfig.GetBoolConfig("permanent_unlock", true)) Prefs.SetString(SaveKeyPrefix + saveData.themeName, saveData.ToJson());
    }
}
