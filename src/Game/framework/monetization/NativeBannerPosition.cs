/// <summary>Where the native plugin puts its banner; the game passes <see cref="Bottom"/> only.</summary>
public enum NativeBannerPosition
{
    Bottom = 0,
    BottomLeft = 1,
    BottomRight = 2,
    Top = 3,
    TopLeft = 4,
    TopRight = 5,
}
