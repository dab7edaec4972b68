/// <summary>The in-game bar of free play.</summary>
public sealed class UIInGameNormal : UIInGameBar
{
}
