/// <summary>
/// Build settings. Only the version values live in code; store passwords and SDK keys are not
/// kept here (ad unit and app ids belong in the settings file).
/// </summary>
public static class TalpexConfig
{
    public const string VERSION_NAME = "1.0.45";
    public const int VERSION_CODE = 200045;
    public const string GAME_ICON = "GAME_ICON";
}
