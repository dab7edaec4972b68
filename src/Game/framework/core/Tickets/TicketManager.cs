/*
 * Keeps one ticket manager across scenes, with its count in the preference store instead of a
 * field. The first read of Instance loads or builds the object, and later reads reuse it while it
 * lives. Setting Ticket saves the count and tells subscribers.
 */
using Engine;

namespace Minigame.Zirto;

/// <summary>The player's tickets, kept in the preference store; made from its template on first use.</summary>
public sealed class TicketManager : Behaviour
{
    public const string TemplateKey = "System/PfTicketManager";
    public const string TicketKey = "TicketCount";

    private static readonly RuntimeLocal<TicketManager> _instance = new();

    public event Action<int>? TicketChanged;

    public static TicketManager Instance
    {
        get
        {
            if (HaveInstance) return _instance.Value!;
            var go = Runtime.Current.Prefabs.Load(TemplateKey)?.Instantiate() ?? new GameObject("PfTicketManager");
            var made = go.GetComponent<TicketManager>() ?? go.AddComponent<TicketManager>();
            GameObject.DontDestroyOnLoad(go);
            _instance.Value = made;
            return made;
        }
        set { }
    }

    public static bool HaveInstance
    {
        // A destroyed manager counts as absent, so the next read of Instance makes another.
        get => _instance.Value is { IsDestroyed: false };
        set { }
    }

    protected override void OnDestroy()
    {
        // Another copy being destroyed must not clear the reference to the current one.
        if (_instance.Value == this) _instance.Value = null;
    }

    public int Ticket
    {
        get => Runtime.Current.Prefs.GetInt(TicketKey, 0);
        set
        {
            // Saved before the event, so a handler reading Ticket gets the new count.
            Runtime.Current.Prefs.SetInt(TicketKey, value);
            TicketChanged?.Invoke(value);
        }
    }
}
