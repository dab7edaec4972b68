/*
 * Prepares a singer for play and keeps its visuals under the right holder. LoadInstrumentToDict
 * must run before SetUp, which looks instruments up in that dictionary. SetDefaultForm and
 * SetMixerVariable store the form kind, mixer and loop length that CorrectPosition and
 * SetInstrument read later.
 */
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Minigame.Zirto;

public sealed partial class MusicBoxEntity
{
    public const string SkinBase = "base";
    public const string SkinSelected = "base_selected";
    public const string AnimIdle = "idle";
    public const string AnimIdleSelected = "idle_selected";

    /// <summary>
    /// Clearing first allows a reload; a repeated type throws rather than hiding one of the two
    /// instruments.
    /// </summary>
    public void LoadInstrumentToDict()
    {
        instruments.Clear();
        foreach (var reference in instrumentReferences)
        {
            if (!instruments.TryAdd(reference.type, reference))
                throw new InvalidOperationException($"{GameObject.Name} has two instruments of type {reference.type}");
        }
    }

    public void SetUp(MBInstrumentData data)
    {
        if (!instruments.TryGetValue(data.type, out var instrument))
            throw new InvalidOperationException($"{GameObject.Name} has no instrument {data.type}");
        instrument.SetUp(data);
        instrument.Deactivate();
    }

    public void SetDefaultForm(IReadOnlyDictionary<string, MBCustomAnimData> skeleton, bool isBrivony)
    {
        if (defaultForm != null)
        {
            // A singer drawn with its own skins keeps them; the theme's default fills in what it lacks.
            foreach (var (skin, data) in skeleton) defaultForm.skins.TryAdd(skin, data);
            defaultForm.SetSkin(SkinBase);
            defaultForm.Play(AnimIdle, false);
        }
        isDefaultFormBrivoni = isBrivony;
        ctrlPanel?.AttachTo(this);
        StartCoroutine(RandomPhaseNextFrame());
        CorrectPosition();
    }

    // Copies of one idle must not bob in unison.
    private System.Collections.IEnumerator RandomPhaseNextFrame()
    {
        yield return null;
        // A draw of 0.25 on a 2 second idle moves it to 0.5 seconds.
        if (defaultForm != null) defaultForm.SetTrackTime(Random.Shared.NextSingle() * defaultForm.Duration);
    }

    public void SetMixerVariable(AudioMixerGroup? group, string? pitchParameter, float duration)
    {
        mixer = new MBThemeCompCtrl.MixerData { mixerGroup = group, pitchBend = pitchParameter };
        if (audioSource != null) audioSource.OutputAudioMixerGroup = group;
        // SetInstrument fits clips to this length: a 10 second clip on an 8 second loop plays at
        // 1.25, with 0.8 sent to the pitch parameter. A change waits for the next SetInstrument;
        // zero or less gives rate 1.
        targetDuration = duration;
    }

    public void SelectVisual(bool selected, bool keepFrame)
    {
        if (defaultForm == null) return;
        defaultForm.SetSkin(selected ? SkinSelected : SkinBase);
        defaultForm.Play(selected ? AnimIdleSelected : AnimIdle, keepFrame);
    }

    /// <summary>
    /// A worn instrument's kind overrides the default form's, so currentInstrument must be updated
    /// before this call. With none on, the panel stays under its last holder.
    /// </summary>
    public void CorrectPosition()
    {
        if (currentInstrument != null)
        {
            var brivony = currentInstrument.isBrivony;
            Reparent(currentInstrument.Transform, brivony ? brivoniFormHolder : wormFormHolder);
            if (ctrlPanel != null) Reparent(ctrlPanel.Transform, brivony ? brivoniPanelHolder : wormPanelHolder);
            ShowHolders(brivony);
            return;
        }
        if (defaultForm != null) Reparent(defaultForm.Transform, isDefaultFormBrivoni ? brivoniFormHolder : wormFormHolder);
        ShowHolders(isDefaultFormBrivoni);
    }

    private void ShowHolders(bool brivony)
    {
        brivoniFormHolder?.GameObject.SetActive(brivony);
        wormFormHolder?.GameObject.SetActive(!brivony);
    }

    /// <summary>
    /// Restores the local position after the move, so a child at (0, 40) is again at (0, 40) under
    /// the new holder. A null or unchanged holder does nothing.
    /// </summary>
    private static void Reparent(Transform child, RectTransform? holder)
    {
        if (holder == null || child.Parent == holder) return;
        var local = child.LocalPosition;
        child.SetParent(holder, false);
        child.LocalPosition = local;
    }
}
