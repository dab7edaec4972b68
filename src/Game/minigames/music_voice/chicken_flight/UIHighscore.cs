using System.Globalization;
using Engine.UI;
using Orvalen;

/// <summary>The flight's score panel: the distance score and the best, which follows the score past it.</summary>
public sealed class UIHighscore : UICanvas
{
    public Text? txtScoreNow;
    public Text? txtHighscore;
    public int numScoreNow = -1;
    public int numHighScore;

    public void ChangeHighscore(int score)
    {
        numHighScore = score;
        if (txtHighscore != null) txtHighscore.Value = score.ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeTextScoreNow(int score)
    {
        if (score != numScoreNow && txtScoreNow != null) txtScoreNow.Value = score.ToString(CultureInfo.InvariantCulture);
        numScoreNow = score;
        if (score > numHighScore) ChangeHighscore(score);
    }
}
