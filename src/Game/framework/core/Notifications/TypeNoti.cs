/// <summary>
/// Keys the reminder texts in DataNotification; None has no default texts.
/// </summary>
public enum TypeNoti
{
    None = 0,
    Spin = 1,
    Open_App = 2,
}
