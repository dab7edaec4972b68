using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The face chooser shown from the second classic level: other designed faces to play instead of
/// the next one. It offers only as many faces as there are other levels to fill the slots.
/// </summary>
public sealed class FaceSelectUI : UICanvas
{
    public Button? backBtn;
    public FaceSelectElement[] elements = [];

    private readonly List<FaceControl> offered = new();

    protected override void Start() => backBtn?.OnClick.AddListener(Close);

    public void Open(int excluded, FacePuzzleLevel[] levels)
    {
        ClearOffers();
        var pool = new List<int>(levels.Length);
        for (var i = 0; i < levels.Length; i++)
            if (i != excluded) pool.Add(i);
        if (pool.Count < elements.Length) Log.Warn($"The face chooser has {elements.Length} slots but only {pool.Count} other faces; it offers those");
        if (pool.Count == 0) return;
        for (var slot = 0; slot < elements.Length; slot++)
        {
            var shown = slot < pool.Count;
            elements[slot].GameObject.SetActive(shown);
            if (!shown) continue;
            var at = Random.Shared.Next(pool.Count);
            var face = levels[pool[at]].faceAsset();
            pool.RemoveAt(at);
            face.GameObject.SetActive(false);
            offered.Add(face);
            elements[slot].SetUp(face, SelectFace);
        }
        Show(true, true);
    }

    public void SelectFace(FaceControl face)
    {
        offered.Remove(face);
        FacePuzzleManager.Instance?.SetFace(face);
        Close();
    }

    public void Close()
    {
        ClearOffers();
        Show(false, true);
        SoundManager.Instance?.PlaySoundButton();
    }

    private void ClearOffers()
    {
        foreach (var face in offered) GameObject.Destroy(face.GameObject);
        offered.Clear();
    }
}
