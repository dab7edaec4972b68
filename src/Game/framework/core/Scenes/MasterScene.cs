using Engine;
using Engine.Scenes;

namespace Orvalen;

/// <summary>The first permanent scene: the sound player.</summary>
public sealed class MasterScene : SceneBuilder
{
    public const string Key = "Master";

    public override SceneKind Kind => SceneKind.Permanent;

    public override void Build(Scene scene)
    {
        new GameObject("SoundManager").AddComponent<SoundManager>();
    }
}
