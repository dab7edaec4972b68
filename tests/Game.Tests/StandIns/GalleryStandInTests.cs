using Engine.Testing;
using Platform.Services;

namespace Game.Tests.StandIns;

public sealed class GalleryStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("gallery-");

    public GalleryStandInTests() => Services.Gallery.PicturesFolder = pictures.FullName;

    private PlatformServices Services => PlatformServices.For(host.Runtime);

    public void Dispose()
    {
        host.Dispose();
        pictures.Delete(recursive: true);
    }

    private (bool Saved, string Path)? Save(byte[] bytes, string album, string name)
    {
        (bool, string)? answer = null;
        Services.Gallery.SaveImage(bytes, album, name, (ok, path) => answer = (ok, path));
        Assert.Null(answer);
        host.Step();
        return answer;
    }

    [Fact]
    public void APictureGoesIntoItsAlbumAndASecondOfTheSameNameNeverOverwritesTheFirst()
    {
        var first = Save([1, 2, 3], "MiniGame", "photo.png");
        var second = Save([4, 5], "MiniGame", "photo.png");

        Assert.Equal((true, Path.Combine(pictures.FullName, "MiniGame", "photo.png")), first);
        Assert.Equal((true, Path.Combine(pictures.FullName, "MiniGame", "photo-2.png")), second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first!.Value.Path));
        Assert.Equal([4, 5], File.ReadAllBytes(second!.Value.Path));
        Assert.Equal(2, Services.Journal.Of("gallery", "callback").Count(e => e.Name == "Saved"));
    }

    [Theory]
    [InlineData("MiniGame", "../escape.png")]
    [InlineData("MiniGame", "sub/photo.png")]
    [InlineData("MiniGame", "")]
    [InlineData("MiniGame", "photo.gif")]
    [InlineData("MiniGame", "..")]
    [InlineData("../Up", "photo.png")]
    [InlineData("a/b", "photo.png")]
    public void NamesThatCouldLeaveTheAlbumOrAreNoPictureAreRefusedAndNothingIsWritten(string album, string name)
    {
        Assert.Equal((false, ""), Save([1], album, name));
        Assert.Empty(Directory.EnumerateFileSystemEntries(pictures.Parent!.FullName, "escape.png"));
        Assert.Empty(Directory.EnumerateFiles(pictures.FullName, "*", SearchOption.AllDirectories));
        Assert.Contains(host.LogSink.Lines, l => l.Message.StartsWith("Gallery save failed", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyPictureIsRefused() => Assert.Equal((false, ""), Save([], "MiniGame", "photo.png"));

    [Fact]
    public void ThePicturesFolderIsTheUsersOwnByDefault()
    {
        var fresh = new HeadlessHost();
        try
        {
            var folder = PlatformServices.For(fresh.Runtime).Gallery.PicturesFolder;
            Assert.True(Path.IsPathRooted(folder));
            Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } p ? p : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures"), folder);
        }
        finally
        {
            fresh.Dispose();
        }
    }

    [Theory]
    [InlineData("/tmp/kit-pictures", "/tmp/kit-pictures")]
    [InlineData("relative/pictures", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AnAbsolutePicturesFolderNamedInTheEnvironmentIsTakenFirst(string? xdgPictures, string? expected)
    {
        var fallback = Platform.Services.Gallery.GalleryStandIn.PicturesFolderFrom(null);
        Assert.Equal(expected ?? fallback, Platform.Services.Gallery.GalleryStandIn.PicturesFolderFrom(xdgPictures));
    }
}
