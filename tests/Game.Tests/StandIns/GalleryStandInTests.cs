using Engine.Testing;
using Platform.Services;

namespace Game.Tests.StandIns;

public sealed class GalleryStandInTests
{
    [Fact]
    public void ThePicturesFolderIsTheUsersOwnByDefault()
    {
        using var fresh = new HeadlessHost();
        var folder = PlatformServices.For(fresh.Runtime).Gallery.PicturesFolder;
        Assert.True(Path.IsPathRooted(folder));
        // GetFolderPath returns an empty string when the system has no pictures folder; the
        // expected path is then Pictures under the user's profile.
        Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } p ? p : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures"), folder);
    }

    [Theory]
    [InlineData("/tmp/kit-pictures", "/tmp/kit-pictures")]
    [InlineData("relative/pictures", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void AnAbsolutePicturesFolderNamedInTheEnvironmentIsTakenFirst(string? xdgPictures, string? expected)
    {
        // Null gives the default folder, which relative, empty and missing values must also
        // produce.
        var fallback = Platform.Services.Gallery.GalleryStandIn.PicturesFolderFrom(null);
        Assert.Equal(expected ?? fallback, Platform.Services.Gallery.GalleryStandIn.PicturesFolderFrom(xdgPictures));
    }

    [Theory]
    [InlineData("Pictures", "")]
    [InlineData("Pictures/Album", "Album")]
    [InlineData("Pictures/../Up", null)]
    [InlineData("DCIM/Album", null)]
    [InlineData("", null)]
    public void AMediaStoreRelativePathMapsOnlyIntoThePicturesFolder(string relative, string? under)
    {
        using var host = new HeadlessHost();
        var gallery = PlatformServices.For(host.Runtime).Gallery;
        gallery.PicturesFolder = "/tmp/pictures";
        // A null result means the path is refused: it climbs out with "..", starts in another
        // folder, or is empty.
        Assert.Equal(under == null ? null : Path.Combine("/tmp/pictures", under), gallery.FolderFor(relative));
    }
}
