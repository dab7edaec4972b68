namespace App;

/// <summary>
/// The names the program gives the engine for this game: the window's title, the folder for saves
/// and logs, the sound device's name for the mix and the prefix of throw-away folders. Players'
/// saves live under <see cref="DataFolderName"/>, so it never changes.
/// </summary>
internal static class Product
{
    public const string Title = "Orvalen Minigames";
    public const string DataFolderName = "OrvalenMinigames";
    public const string MixerName = "Orvalen mixer";
    public const string TempFolderPrefix = "orvalen-";
}
