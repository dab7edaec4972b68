using Engine;
using Engine.Scenes;

namespace Orvalen.DrawLine;

/// <summary>The draw-line level scene: the kit's countdown and result screens, and the controller that makes the saved level.</summary>
public sealed class DrawLineScene : SceneBuilder
{
    public override void Build(Scene scene)
    {
        var screens = LevelSceneKit.Build("DrawLine", DrawLineLevels.Fallback.Seconds, DrawLineSounds.All());
        // This game's controller registers the scene itself.
        GameObject.DestroyImmediate(screens.LevelManager.GameObject);
        var game = new GameObject("LevelManagerDraw").AddComponent<LevelManagerDraw>();
        game.missionTime = screens.MissionTime;
        game.uiWin = screens.Win;
        game.uiLose = screens.Lose;
        game.uILoseNormal = screens.LoseNormal;
        game.soundAll = screens.SoundAll;
        game.listLevels = DrawLineLevels.Load();
        game.levelFactory = DrawLineLevelBuilder.Build;
    }
}
