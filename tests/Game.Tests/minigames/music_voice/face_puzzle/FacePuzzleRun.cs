using Engine;
using Engine.Storage;
using Engine.Testing;
using Game.Tests.Harness;
using Minigame.Zirto;
using Orvalen;

namespace Game.Tests.minigames.music_voice.face_puzzle;

/// <summary>The framework booted with the face puzzle and a saved state, opened from the lobby to its mode chooser.</summary>
public sealed class FacePuzzleRun : IDisposable
{
    public FacePuzzleRun(Action<IPreferenceStore>? saved = null, Action<Platform.Services.PlatformServices>? services = null)
    {
        Harness = new GameHarness(games: new MiniGameTable([FacePuzzleGame.Entry()]), services: services, beforeBoot: rt => saved?.Invoke(rt.Prefs));
        Harness.OpenLevel(LEVEL_NAME.LVL_FACE_PUZZLE);
        Host.RunUntil(() => Harness.Manager.UiController?.Loading is not { IsShown: true } && GameObject.Find("BtnClassic") != null, 240);
        Host.Step(30);
    }

    public GameHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public FacePuzzleManager Game => FacePuzzleManager.Instance ?? throw new InvalidOperationException("No face puzzle");

    public void Tap(string name)
    {
        Host.Tap(GameObject.Find(name) ?? throw new InvalidOperationException(name + " is not on screen"));
        Host.Step(30);
    }

    /// <summary>A tap on the table, away from every button.</summary>
    public void TapTable()
    {
        Host.Tap(GameObject.Find("Table")!);
        Host.Step();
    }

    public void Dispose() => Harness.Dispose();
}
