using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Scenes;
using Engine.UI;

namespace BlockPuzzle;

/// <summary>
/// Changes the stand-alone game's scenes by name through black: the screen darkens for half a
/// second, the old scene goes and the new one loads under the cover, then the cover lifts. A name
/// with no scene behind it lifts the cover again on the scene the player was in.
/// </summary>
public sealed class SceneFader : Behaviour
{
    public const float FadeSeconds = 0.5f;

    private static readonly RuntimeLocal<SceneFader> instance = new();

    public Image? cover;
    public string? target;

    private Scene? current;
    private SceneOperation? loading;
    private float alpha;
    private bool darkening;

    public static SceneFader? Instance => instance.Value;

    public bool IsFading => cover != null && cover.GameObject.ActiveSelf;

    /// <summary>The stand-alone scene on screen, or null before the first fade.</summary>
    public Scene? Current => current;

    public static void LoadScene(string name) => GetOrCreate().FadeTo(name);

    public static SceneFader GetOrCreate()
    {
        if (instance.Value is { IsDestroyed: false } fader) return fader;
        var canvas = Canvas.Create("SceneFade", sortingOrder: 1000).RectTransform;
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var made = canvas.GameObject.AddComponent<SceneFader>();
        made.cover = canvas.AddChild("Black", Anchors.Stretch).AddImage(color: Color.Black with { A = 0f });
        made.cover.GameObject.SetActive(false);
        instance.Value = made;
        return made;
    }

    public void FadeTo(string name)
    {
        target = name;
        darkening = true;
        cover?.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Update()
    {
        if (cover == null || !cover.GameObject.ActiveSelf) return;
        var step = Time.UnscaledDeltaTime / FadeSeconds;
        if (darkening)
        {
            alpha = MathF.Min(1f, alpha + step);
            if (alpha >= 1f)
            {
                darkening = false;
                Switch();
            }
        }
        else if (loading is not { IsDone: false })
        {
            if (loading != null)
            {
                current = loading.Scene ?? current;
                loading = null;
            }
            alpha = MathF.Max(0f, alpha - step);
            if (alpha <= 0f) cover.GameObject.SetActive(false);
        }
        cover.Color = Color.Black with { A = alpha };
    }

    private void Switch()
    {
        var scenes = Runtime.Current.Scenes;
        if (target == null || !scenes.Registry.Contains(target))
        {
            Log.Warn("Block puzzle: no scene \"" + target + "\" to change to; staying");
            return;
        }
        if (current is { IsLoaded: true } old) scenes.UnloadAsync(old);
        loading = scenes.LoadAsync(target);
    }
}
