using Engine;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// Plays the music box as a person would: opens the first stage, drags free instruments onto free
/// singers one by one, takes one instrument away with its strip button, mutes another singer, and
/// listens for a few loops.
/// </summary>
public sealed class MusicBoxPlayer(int gifts = 4, float listenSeconds = 12f) : AutoPlayer
{
    public override IEnumerable<Gesture> Play()
    {
        // The loading overlay lies over the screen until the menu is ready, and again over the stage while it is built.
        while (Find("MusicBoxMenu") != null)
        {
            var cell = Find("ThemeCell");
            if (cell != null && !LoadingShown) yield return Gesture.Tap(PointOf(cell));
            yield return Gesture.Wait(0.5f);
        }
        while (!TilesShown || LoadingShown) yield return Gesture.Wait(0.1f);
        yield return Gesture.Wait(0.5f);

        var given = new List<GameObject>();
        for (var tile = 0; given.Count < gifts; tile++)
        {
            var element = Find("Instrument" + tile);
            if (element == null) break;
            if (IsShown(element, "Lock")) continue;
            var singer = FreeSinger(given);
            if (singer == null) break;
            yield return Gesture.Drag(PointOf(element), PointOf(singer), 0.4f);
            given.Add(singer);
            // Half a part apart, so later gifts wait for a boundary.
            yield return Gesture.Wait(0.7f);
        }
        yield return Gesture.Wait(2f);

        if (given.Count >= 2)
        {
            // A touch shows every panel; the strip button of the first singer takes its instrument away.
            var strip = Child(given[0], "Strip");
            if (strip != null) yield return Gesture.Tap(PointOf(strip));
            yield return Gesture.Wait(1f);
            var mute = Child(given[1], "Mute");
            if (mute != null) yield return Gesture.Tap(PointOf(mute));
        }
        yield return Gesture.Wait(listenSeconds);
    }

    // The framework's loading overlay, by the name of its root.
    private static bool LoadingShown => Find("objParent") != null;

    // Tiles show their instruments once the stage's deck is loaded.
    private static bool TilesShown => Find("Instrument0") is { } tile && Child(tile, "Display")?.GetComponent<Engine.UI.Image>()?.Sprite != null;

    private static GameObject? FreeSinger(List<GameObject> taken)
    {
        for (var i = 0; ; i++)
        {
            var singer = Find("Singer" + i);
            if (singer == null) return null;
            if (taken.Contains(singer) || IsShown(singer, "VideoIcon")) continue;
            return singer;
        }
    }

    private static bool IsShown(GameObject parent, string child) => Child(parent, child) != null;

    private static GameObject? Child(GameObject parent, string name)
    {
        foreach (var t in parent.Transform.GetComponentsInChildren<Transform>())
            if (t.GameObject.Name == name && t.GameObject.ActiveInHierarchy) return t.GameObject;
        return null;
    }
}
