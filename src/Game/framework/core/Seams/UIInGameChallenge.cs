/// <summary>The in-game bar of a challenge run.</summary>
public sealed class UIInGameChallenge : UIInGameBar
{
}
