using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Storage;
using Engine.Testing;

namespace Game.Tests.minigames.block_puzzle.Map;

/// <summary>The stand-alone level map opened headless on its own scene, with the highest level reached set first.</summary>
public sealed class LevelMapSession : IDisposable
{
    public LevelMapSession(int maxLevel = 1, Action<Runtime>? beforeLoad = null)
    {
        Store.SetInt(GameController.MaxLevelKey, maxLevel);
        Host = new HeadlessHost(new HeadlessOptions { Prefs = Store });
        LevelMapScene.Register(Host.Runtime);
        beforeLoad?.Invoke(Host.Runtime);
        Host.LoadScene(LevelMapScene.Key);
        Host.Step(3);
    }

    public MemoryPreferenceStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public MapBoard Map => MapBoard.Instance!;
    public GameObject? StartPopup => GameObject.Find(MapBoard.StartPopupName);

    /// <summary>Where a button shows on the screen.</summary>
    public Vector2 ScreenOf(LevelButton button)
    {
        var p = Map.camera!.WorldToScreenPoint(button.Position);
        return new Vector2(p.X, p.Y);
    }

    public LevelButton Numbered(int level) => Map.LevelButtons.Single(b => b.level == level);

    /// <summary>A drag up the middle of the screen by <paramref name="rise"/> points, then frames until the drum has all but stopped.</summary>
    public void Spin(float rise)
    {
        var from = new Vector2(540, 700);
        Host.Drag(from, from + new Vector2(0, rise), 12);
        Host.RunUntil(() => Map.Body.AngularVelocity.Length() < 0.01f, 60 * 20);
    }

    public void Dispose() => Host.Dispose();
}
