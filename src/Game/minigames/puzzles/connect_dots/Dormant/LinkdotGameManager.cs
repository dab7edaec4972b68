/*
 * Keeps one live instance per runtime in ins, where callers reach the shared LinkDotGamedata.
 */
using Engine;

namespace Orvalen;

/// <summary>Holds the game data across scenes; the first one made stays, later ones remove themselves.</summary>
public sealed class LinkdotGameManager : Behaviour
{
    private static readonly RuntimeLocal<LinkdotGameManager> ins = new();

    public static LinkdotGameManager? Ins => ins.Value;

    private readonly LinkDotGamedata _linkDotGameData = new();

    public LinkDotGamedata LinkDotGamedata => _linkDotGameData;

    protected override void Awake() => OnAwake();

    public void OnAwake()
    {
        if (ins.Value == this) return;
        // A destroyed holder does not count, so a new manager can take its place.
        if (ins.Value is { IsDestroyed: false })
        {
            GameObject.Destroy(GameObject);
            return;
        }
        ins.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed is not the holder, so it leaves the reference alone.
        if (ins.Value == this) ins.Value = null;
    }
}
