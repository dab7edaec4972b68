/// <summary>The texts of the framework's own reminders, by kind.</summary>
public sealed class DataNotification
{
    /// <summary>
    /// CreateDefault fills this dictionary through an index initialiser, which writes into the
    /// existing object, so it must never start as null. NotificationManager looks a kind up with
    /// GetValueOrDefault and picks title and body independently: three titles and three bodies give
    /// nine pairings, so every title must suit every body.
    /// </summary>
    public Dictionary<TypeNoti, DataNoti> DictDataNoti = new();

    /// <summary>The texts the game ships with.</summary>
    public static DataNotification CreateDefault() => new()
    {
        DictDataNoti =
        {
            [TypeNoti.Spin] = new DataNoti
            {
                ListTitles = { "Your free spin is ready!", "The lucky wheel is waiting", "Feeling lucky today?" },
                ListContents =
                {
                    "Spin the wheel for gold, keys and new skins.",
                    "Come back and take your free turn on the wheel.",
                    "Fifty little games and a wheel full of prizes are waiting for you.",
                },
            },
            [TypeNoti.Open_App] = new DataNoti
            {
                ListTitles = { "We miss you!", "Time for a quick game?" },
                ListContents = { "Your favourite mini-games are one tap away.", "Beat your best score in under a minute." },
            },
        },
    };
}
