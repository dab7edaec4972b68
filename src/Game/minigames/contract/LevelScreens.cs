using Engine.UI;

namespace Orvalen;

/// <summary>What <see cref="LevelSceneKit"/> built for one level scene: the kit pieces a controller links to.</summary>
public sealed class LevelScreens
{
    public required LobbyManager LevelManager { get; init; }
    public required RectTransform PlayCanvas { get; init; }
    public required MissionTime MissionTime { get; init; }
    public required MissionCount MissionCount { get; init; }
    public required UIGameWin Win { get; init; }
    public required UIGameLose Lose { get; init; }
    public required UILoseNormal LoseNormal { get; init; }
    public required SoundAll SoundAll { get; init; }
    public UIChooseItem? Strip { get; set; }
    public UILeftMove? StripSlider { get; set; }

    /// <summary>Links the pieces to the fields every plain controller has.</summary>
    public void LinkTo(MiniGameController controller)
    {
        controller.missionTime = MissionTime;
        controller.missionCount = MissionCount.GameObject.ActiveSelf ? MissionCount : null;
        controller.uIGameWin = Win;
        controller.uIGameLose = Lose;
        controller.uILoseNormal = LoseNormal;
        controller.soundAll = SoundAll;
    }
}
