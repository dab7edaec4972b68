using Engine;

namespace Orvalen;

/// <summary>Wires the level strip to the game manager found in the loaded scenes.</summary>
public sealed class TimerSystemLinkDot : Behaviour
{
    public LinkdotGameManager? _linkDotManager;
    public UILobbyLinkDot? _uILobbyLinkDot;

    protected override void Awake()
    {
        _linkDotManager ??= FindObjectOfType<LinkdotGameManager>();
        _uILobbyLinkDot ??= FindObjectOfType<UILobbyLinkDot>();
        _linkDotManager?.OnAwake();
    }

    protected override void Start() => _uILobbyLinkDot?.OnStart();
}
