using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// The block puzzle's small window stack: makes windows from their built-in templates by name,
/// keeps the names of the open ones in order and answers the back key for the play windows.
/// </summary>
public sealed class StackManager : Behaviour
{
    public const string TemplatePrefix = "Prefabs/UIScreens/";

    private static readonly RuntimeLocal<StackManager> instance = new();

    public List<string> screenStack = new();
    public RectTransform? UICanvas;
    public GameObject? pauseSceen;
    public GameObject? recueScreen;
    public GameObject? gameOverScreen;
    public GameObject? winScreen;
    public GameObject? loseScreen;
    public GameObject? gamePlayScreen;

    /// <summary>The built-in window templates, by "Prefabs/UIScreens/" + the window's name.</summary>
    public Dictionary<string, Func<RectTransform, GameObject>> templates = new();

    public static StackManager? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || screenStack.Count == 0) return;
        switch (Peek())
        {
            case "GamePlay": pauseSceen?.Activate(); break;
            case "Paused": pauseSceen?.Deactivate(); break;
            case "GameOver": gameOverScreen?.Deactivate(); break;
            default: Log.Debug("Back with " + Peek() + " on top"); break;
        }
    }

    public GameObject? SpawnUIScreen(string name)
    {
        var window = Make(name);
        window?.Activate();
        return window;
    }

    public void Push(string name)
    {
        if (!screenStack.Contains(name)) screenStack.Add(name);
    }

    public void Pop(string name) => screenStack.Remove(name);

    public string Peek() => screenStack.Count > 0 ? screenStack[^1] : "";

    public void ActivateGamePlay()
    {
        if (gamePlayScreen != null) return;
        gamePlayScreen = Make("GamePlay");
        gamePlayScreen?.Activate();
    }

    public void DeactivateGamePlay()
    {
        if (gamePlayScreen == null) return;
        GameObject.Destroy(gamePlayScreen);
        gamePlayScreen = null;
        Pop("GamePlay");
    }

    /// <summary>
    /// Takes over the windows of a stack built with a play screen placed inside another scene, so
    /// one stack answers the back key; the other is removed before it wakes.
    /// </summary>
    public void Adopt(StackManager other)
    {
        foreach (var (key, template) in other.templates) templates.TryAdd(key, template);
        recueScreen ??= other.recueScreen;
        GameObject.DestroyImmediate(other);
    }

    private GameObject? Make(string name)
    {
        if (UICanvas == null || !templates.TryGetValue(TemplatePrefix + name, out var template))
        {
            Log.Warn("Block puzzle: no window template \"" + TemplatePrefix + name + "\"");
            return null;
        }
        var window = template(UICanvas);
        window.Name = name;
        if (window.Transform is RectTransform rect)
        {
            rect.SetParent(UICanvas, false);
            rect.LocalPosition = Vector3.Zero;
            rect.LocalScale = Vector3.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
        return window;
    }
}
