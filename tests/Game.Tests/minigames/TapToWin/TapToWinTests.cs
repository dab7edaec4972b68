/*
 * Runs the shared mini-game checks on TapToWinGame's default settings.
 */
namespace Game.Tests.minigames.TapToWin;

public sealed class TapToWinTests() : MiniGameTests(TapToWinGame.Entry());
