using Engine;
using Engine.Scenes;
using Minigame.Zirto;

namespace Orvalen;

/// <summary>The first scene of the run: only the scene loader, which puts the splash in its place.</summary>
public sealed class BootScene : SceneBuilder
{
    public const string Key = "Boot";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene) =>
        new GameObject("SceneLoader").AddComponent<SceneLoader>().splashScene = SplashScene.Key;
}
