using Engine;

/// <summary>Takes the link the app was opened with; "?scene1" or "?scene2" opens that scene in place of the current ones.</summary>
public sealed class ProcessDeepLinkMngr : Behaviour
{
    private static readonly RuntimeLocal<ProcessDeepLinkMngr> instance = new();

    public static ProcessDeepLinkMngr? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public string deeplinkURL = "";

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        // A desktop start carries no link.
        deeplinkURL = "[none]";
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OnDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        var q = url.IndexOf('?', StringComparison.Ordinal);
        if (q < 0) return;
        var scene = url[(q + 1)..];
        if (scene is "scene1" or "scene2") Runtime.Current.Scenes.LoadSingleAsync(scene);
    }
}
