namespace Orvalen;

/// <summary>The reward popup's two modes: an announcement with Claim, or an offer paid by a video.</summary>
public enum TypeDialogReward
{
    LUCKY_WHEEL = 0,
    END_GAME = 1,
}
