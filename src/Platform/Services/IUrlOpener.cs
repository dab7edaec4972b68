namespace Platform.Services;

/// <summary>Opens a web or store address outside the game.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
