using Engine;
using Engine.Scenes;

namespace Game.Tests.Harness;

/// <summary>A small level scene standing in for a mini-game: a controller and one object.</summary>
public sealed class TestLevelScene(LEVEL_NAME level) : SceneBuilder
{
    public override void Build(Scene scene)
    {
        var root = new GameObject("Level " + level);
        root.AddComponent<TestLevelManager>().Level = level;
        _ = new GameObject("Board", root.Transform);
    }
}
