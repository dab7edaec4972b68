using System.Globalization;
using Engine.Diagnostics;

namespace Orvalen.DrawLine;

/// <summary>A level of one circle: its second outline is measured by the shared set-up and then ignored.</summary>
public class LevelDraw1Circle : LevelController
{
    /// <summary>How much of the circle's length the level asks for: all of it.</summary>
    protected virtual float Share => 1f;

    public override void Init()
    {
        base.Init();
        perimeterLine1 = CalculateCircumference(imgLine1) * Share;
        perimeterLine2 = 0f;
        totalHeightTarget = perimeterLine1;
        Log.Info("total height " + totalHeightTarget.ToString(CultureInfo.InvariantCulture));
        InitUI();
    }

    public override void MathfFillBall()
    {
        MathfResult();
        var length = GetHeightBar();
        if (length > 0f && imgLine1 != null && totalHeightTarget > 0f)
        {
            var amount = MathF.Min(1f, length / totalHeightTarget) * Share;
            Part(imgLine1, amount, MathF.Min(length, totalHeightTarget));
        }
        PourBar(length);
    }
}
