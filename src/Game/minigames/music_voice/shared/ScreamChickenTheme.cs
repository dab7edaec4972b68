using Engine.Drawing;

namespace Pexund.Minigame.HoriEndless;

/// <summary>The backdrop and the three cloud layers of one theme.</summary>
public sealed class ScreamChickenTheme
{
    public Sprite? bg;
    public Sprite? cloud1;
    public Sprite? cloud2;
    public Sprite? cloud3;
}
