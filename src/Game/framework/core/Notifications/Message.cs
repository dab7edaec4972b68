namespace Orvalen.Notifications;

/// <summary>The reminder kinds; each value is the line of its texts in "notification.csv".</summary>
public enum Message
{
    REPLAY = 0,
    DAILY_REWARD = 1,
    COMBO_DASH = 2,
    CAMPAIGN_2 = 3,
    DAILY_CHALLENGE = 4,
    CAMPAIGN_1_DAY = 5,
    CAMPAIGN_15_MIN = 6,
    CAMPAIGN_7_DAY = 7,
}
