namespace Platform.Services.Gallery;

/// <summary>Puts an encoded picture into the player's photo gallery.</summary>
public interface IGallerySaver
{
    /// <summary>
    /// Stores the bytes of a PNG or JPG file under an album with the given file name; the answer
    /// (saved or not, and the saved file's path) comes on the main thread in a later frame.
    /// </summary>
    void SaveImage(byte[] imageBytes, string album, string fileName, Action<bool, string> onDone);
}
