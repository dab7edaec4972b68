using Engine.Drawing;
using Engine.Testing;
using Orvalen;
using Platform.Services;
using Platform.Services.Gallery;

namespace Game.Tests.framework.monetization;

public sealed class GallerySaverTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("gallery-");

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with a fresh host and an
    /// empty folder.
    /// </summary>
    public GallerySaverTests() => Gallery.PicturesFolder = pictures.FullName;

    private GalleryStandIn Gallery => PlatformServices.For(host.Runtime).Gallery;

    public void Dispose()
    {
        // The host goes first, so it is no longer running when its pictures folder is deleted.
        host.Dispose();
        pictures.Delete(recursive: true);
    }

    /// <summary>
    /// Encodes a 4 by 4 picture from 64 bytes, four per pixel, all of one colour. Its green value
    /// of 90 is what the storing test reads back to show that the content survived.
    /// </summary>
    private static byte[] Png()
    {
        var px = new byte[4 * 4 * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (255, 90, 120, 255);
        return PngEncoder.Encode(new Texture(4, 4, px));
    }

    /// <summary>
    /// Searches subfolders too, so a file written anywhere beneath the root is noticed. Paths are
    /// relative, which lets a test state the whole expected content as album/name.
    /// </summary>
    private string[] FilesWritten => [.. Directory.EnumerateFiles(pictures.FullName, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(pictures.FullName, f))];

    /// <summary>
    /// Takes the latest entry, so it has to be read before another save inserts its own. It throws
    /// when nothing has been inserted.
    /// </summary>
    private JournalEntry Inserted => PlatformServices.For(host.Runtime).Journal.Of(GalleryStandIn.Service, "platform").Last(e => e.Name == "Insert");

    [Theory]
    [InlineData(34, "MiniGame", "MiniGame/photo.png")]
    [InlineData(34, "", "photo.png")]
    [InlineData(28, "MiniGame", "MiniGame/photo.png")]
    [InlineData(28, "", "photo.png")]
    public void APngIsStoredUnderThePicturesFolderWithItsTitleNameAndType(int apiLevel, string album, string expected)
    {
        Gallery.ApiLevel = apiLevel;
        var png = Png();
        Assert.True(SaveImage2AndroidGallery.SaveImageToAndroidGallery(png, "photo.png", album));

        Assert.Equal([expected], FilesWritten);
        var saved = PngImage.Load(Path.Combine(pictures.FullName, expected));
        Assert.Equal((4, 4, (byte)90), (saved.Width, saved.Height, saved[1, 1].G));
        Assert.Equal(("photo", "photo.png", "image/PNG"), (Inserted["title"], Inserted["name"], Inserted["mime_type"]));
        // From level 29 the entry carries a relative path such as Pictures/MiniGame and no
        // broadcast is sent. At 28 it carries the full file path, and a single scan broadcast
        // names the same file as a URI.
        if (apiLevel >= 29)
        {
            Assert.Equal(album.Length > 0 ? "Pictures/" + album : "Pictures", Inserted["relative_path"]);
            Assert.Empty(Gallery.Broadcasts);
        }
        else
        {
            Assert.Equal(Path.Combine(pictures.FullName, expected), Inserted["data"]);
            Assert.Equal((GalleryStandIn.ActionMediaScannerScanFile, new Uri(Path.Combine(pictures.FullName, expected)).AbsoluteUri), Assert.Single(Gallery.Broadcasts));
        }
    }

    /// <summary>
    /// The first ten cases pair a good album with a bad name: path parts, a null character, nothing
    /// before the ending, or an ending that is not accepted, jpeg among them. The last six pair a
    /// good name with a bad album.
    /// </summary>
    [Theory]
    [InlineData("MiniGame", "../escape.png")]
    [InlineData("MiniGame", "sub/photo.png")]
    [InlineData("MiniGame", "sub\\photo.png")]
    [InlineData("MiniGame", "photo\0.png")]
    [InlineData("MiniGame", "..")]
    [InlineData("MiniGame", "")]
    [InlineData("MiniGame", ".png")]
    [InlineData("MiniGame", "photo")]
    [InlineData("MiniGame", "photo.jpeg")]
    [InlineData("MiniGame", "photo.gif")]
    [InlineData("..", "photo.png")]
    [InlineData(".", "photo.png")]
    [InlineData("../Up", "photo.png")]
    [InlineData("a/b", "photo.png")]
    [InlineData("a\\b", "photo.png")]
    [InlineData("a\0b", "photo.png")]
    public void UnsafeOrUnsupportedNamesAreRefusedOnBothRoadsAndNothingIsWritten(string album, string name)
    {
        foreach (var level in new[] { 34, 28 })
        {
            Gallery.ApiLevel = level;
            Assert.False(SaveImage2AndroidGallery.SaveImageToAndroidGallery(Png(), name, album));
        }
        Assert.Empty(FilesWritten);
        // Not even an empty album folder may remain, so the refusal has to come before any
        // directory is created.
        Assert.Empty(Directory.EnumerateDirectories(pictures.FullName));
        // Looks one level above the pictures folder as well, where a name beginning with ../ could
        // land.
        Assert.Empty(Directory.EnumerateFileSystemEntries(pictures.Parent!.FullName, "escape.png"));
        Assert.Contains(host.LogSink.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void AJpgNameIsTakenAndAnExistingNameIsRefusedLeavingTheFirstPictureAlone()
    {
        // Three arbitrary bytes are accepted, so the content is not decoded. The type is taken
        // from the ending and written in capitals: photo.JPG gives image/JPG, as photo.png gives
        // image/PNG.
        Assert.True(SaveImage2AndroidGallery.SaveImageToAndroidGallery([1, 2, 3], "photo.JPG", "MiniGame"));
        Assert.Equal("image/JPG", Inserted["mime_type"]);
        // The second picture differs in content and length, so an overwrite, whole or partial,
        // would show in the bytes read back.
        Assert.False(SaveImage2AndroidGallery.SaveImageToAndroidGallery([4, 5], "photo.JPG", "MiniGame"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(pictures.FullName, "MiniGame", "photo.JPG")));
    }

    [Theory]
    [InlineData(34, "update")]
    [InlineData(34, "insert")]
    [InlineData(28, "insert")]
    [InlineData(34, "resolver")]
    [InlineData(34, "blocked")]
    [InlineData(28, "blocked")]
    public void AStepOfThePlatformThatFailsAnswersNoAndLeavesNoPictureBehind(int apiLevel, string failure)
    {
        Gallery.ApiLevel = apiLevel;
        switch (failure)
        {
            case "update": Gallery.FailUpdate = true; break;
            case "insert": Gallery.FailInsert = true; break;
            case "resolver": Gallery.HasContentResolver = false; break;
            // A plain file named MiniGame takes the place of the album folder, so the folder
            // cannot be created.
            default: File.WriteAllText(Path.Combine(pictures.FullName, "MiniGame"), ""); break;
        }
        Assert.False(SaveImage2AndroidGallery.SaveImageToAndroidGallery(Png(), "photo.png", "MiniGame"));
        // Looks for png files and not for an empty folder, because the blocked case leaves its own
        // file named MiniGame there. In the other cases a picture already written before the
        // failing step must have been removed.
        Assert.DoesNotContain(FilesWritten, f => f.EndsWith(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void NoBytesAreRefused()
    {
        Assert.False(SaveImage2AndroidGallery.SaveImageToAndroidGallery([], "photo.png", "MiniGame"));
        Assert.Contains(host.LogSink.Lines, l => l.Message == "The input data is not valid. Please check the data and try again.");
    }

    [Fact]
    public void TheScreensRoadAnswersInTheNextFrameAndASecondPictureOfTheSameNameGetsACounter()
    {
        var answers = new List<(bool, string)>();
        SaveImage2AndroidGallery.Shared.SaveImage([1, 2, 3], "MiniGame", "photo.png", (ok, path) => answers.Add((ok, path)));
        // The callback must not run inside the call itself; the answer appears once the host has
        // stepped.
        Assert.Empty(answers);
        host.Step();
        // Two requests before one step are both answered in that step, in the order they were
        // made. The taken name becomes photo-2.png here, whereas SaveImageToAndroidGallery refuses
        // it. The bad album gives false with an empty path and no exception.
        SaveImage2AndroidGallery.Shared.SaveImage([4, 5], "MiniGame", "photo.png", (ok, path) => answers.Add((ok, path)));
        SaveImage2AndroidGallery.Shared.SaveImage([6], "../x", "photo.png", (ok, path) => answers.Add((ok, path)));
        host.Step();

        Assert.Equal([(true, Path.Combine(pictures.FullName, "MiniGame", "photo.png")), (true, Path.Combine(pictures.FullName, "MiniGame", "photo-2.png")), (false, "")], answers);
        Assert.Equal([4, 5], File.ReadAllBytes(answers[1].Item2));
    }
}
