using Pexund.Minigame.StickBridge;

namespace Game.Tests.minigames.music_voice.stick_bridge;

public sealed class StickBridgePlayTests() : MiniGameTests(StickBridgeGame.Entry())
{
    protected override double PlaySeconds => 90;
}
