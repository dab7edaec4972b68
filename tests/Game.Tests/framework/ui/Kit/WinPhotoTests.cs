/*
 * Follows the win screen from opening, through the capture of a frame as its photo, to saving that
 * photo as a PNG in a gallery folder. The constructor opens a level, points the gallery at a
 * temporary folder and builds the screen, so each test starts with a screen not yet shown. Tests
 * install a drawing backend whose Capture returns a known picture, or leave it out to get no
 * photo. Results are read from the screen's fields, the service journal and the files on disk.
 */
using Engine;
using Engine.Drawing;
using Engine.Particles;
using Engine.Testing;
using Engine.UI;
using Game.Tests.Harness;
using Orvalen;

namespace Game.Tests.framework.ui.Kit;

public sealed class WinPhotoTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("photos-");
    private readonly UIGameWin win;

    public WinPhotoTests()
    {
        game.OpenFromLobby(LEVEL_NAME.LVL_TOOTH);
        game.Host.Advance(2);
        game.Services.Gallery.PicturesFolder = pictures.FullName;
        win = WinScreenBuilder.Build(Canvas.Create("Level UI", 10).RectTransform);
    }

    /// <summary>
    /// The game is shut down before its picture folder is deleted, so the folder outlives whatever
    /// may still use it.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        pictures.Delete(recursive: true);
    }

    /// <summary>A screen picture with a colour per quarter, as the capture of a drawn frame gives it.</summary>
    private static Texture Screen()
    {
        const int w = 108, h = 192;
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Four bytes per pixel, row by row: pixel (10, 10) starts at ((10 * 108) + 10) * 4
                // = 4360 and, with y below 96 and x below 54, gets 255, 90, 120.
                var i = ((y * w) + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = (y < h / 2, x < w / 2) switch
                {
                    (true, true) => ((byte)255, (byte)90, (byte)120, (byte)255),
                    (true, false) => ((byte)255, (byte)200, (byte)60, (byte)255),
                    (false, true) => ((byte)80, (byte)170, (byte)255, (byte)255),
                    _ => ((byte)46, (byte)204, (byte)143, (byte)255),
                };
            }
        return new Texture(w, h, px);
    }

    /// <summary>
    /// Counts the save calls that reached the gallery service, whether or not they succeeded.
    /// </summary>
    private int SaveCalls => game.Services.Journal.Of("gallery", "call").Count();

    [Fact]
    public void ThePhotoOfTheOpeningFrameIsSavedOnlyOnceItExistsAndEverySaveIsANewPicture()
    {
        var shot = Screen();
        game.Runtime.Draw = new RecordingDrawBackend { Capture = () => shot };
        win.Show(true, true);
        // The interface is hidden while the frame is awaited, so it does not appear in its own
        // photo.
        Assert.False(win.objUI!.ActiveSelf);
        Assert.False(win.btnHome!.GameObject.ActiveSelf);
        Assert.False(win.btnSavePhoto!.Interactable);
        // The handler is called directly, past the disabled button, so it must itself refuse to
        // save while no photo exists.
        win.OnClickSavePhoto();
        Assert.Equal(0, SaveCalls);

        game.Host.Step();
        Assert.True(win.objUI.ActiveSelf);
        Assert.True(win.btnHome.GameObject.ActiveSelf && win.btnSetting!.GameObject.ActiveSelf);
        Assert.Same(shot, win.Icon!.Sprite!.Texture);
        Assert.True(win.btnSavePhoto.Interactable);
        Assert.False(win.txtNotiSaveImage!.ActiveSelf);

        game.Host.Tap(win.btnSavePhoto.GameObject);
        game.Host.Step();
        var first = win.savedPath;
        Assert.True(win.txtNotiSaveImage.ActiveSelf);
        Assert.Equal(Path.Combine(pictures.FullName, UIGameWin.PhotoAlbum), Path.GetDirectoryName(first));
        // The name holds an eight-digit date, a six-digit time and three digits of milliseconds;
        // the optional number at the end allows for names that would otherwise collide.
        Assert.Matches(@"^radezadod_\d{8}_\d{6}_\d{3}(-\d+)?\.png$", Path.GetFileName(first));
        var png = PngImage.Load(first);
        Assert.Equal((shot.Width, shot.Height), (png.Width, png.Height));
        // One pixel from each of two opposite quarters shows that the picture was written neither
        // flipped nor with its colour channels swapped.
        Assert.Equal((255, 90, 120), (png[10, 10].R, png[10, 10].G, png[10, 10].B));
        Assert.Equal((46, 204, 143), (png[100, 180].R, png[100, 180].G, png[100, 180].B));

        game.Host.Tap(win.btnSavePhoto.GameObject);
        game.Host.Step();
        Assert.NotEqual(first, win.savedPath);
        Assert.Equal(2, Directory.GetFiles(Path.Combine(pictures.FullName, UIGameWin.PhotoAlbum), "radezadod_*.png").Length);
    }

    [Fact]
    public void WithNothingDrawnThereIsNoPhotoToSaveButTheTopButtonsComeBack()
    {
        // No drawing backend is installed here, so the capture yields nothing; the top buttons
        // must still return, or the player could not leave the screen.
        win.Show(true, true);
        game.Host.Step(3);
        Assert.False(win.objUI!.ActiveSelf);
        Assert.False(win.btnSavePhoto!.Interactable);
        Assert.True(win.btnHome!.GameObject.ActiveSelf);
        win.OnClickSavePhoto();
        game.Host.Step();
        Assert.Equal(0, SaveCalls);
    }

    [Fact]
    public void AFailedSaveShowsNothingAndLetsThePlayerTryAgain()
    {
        // A plain file stands where the pictures folder should be, so no album can be created
        // beneath it and the save fails.
        var blocked = Path.Combine(pictures.FullName, "not-a-folder");
        File.WriteAllText(blocked, "");
        game.Services.Gallery.PicturesFolder = blocked;
        game.Runtime.Draw = new RecordingDrawBackend { Capture = Screen };
        win.Show(true, true);
        game.Host.Step();
        game.Host.Tap(win.btnSavePhoto!.GameObject);
        game.Host.Step();
        Assert.Equal(1, SaveCalls);
        Assert.False(win.txtNotiSaveImage!.ActiveSelf);
        // The path stays empty after a failure, and the button stays enabled for another attempt.
        Assert.Equal("", win.savedPath);
        Assert.True(win.btnSavePhoto.Interactable);
    }

    [Fact]
    public void TheConfettiFiresHalfASecondAfterTheScreenOpens()
    {
        // Sums live particles over the effect and its children, since the burst may be spread over
        // several systems.
        int Pieces() => win.fxConffeti!.GameObject.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount);
        win.Show(true, true);
        // The checks at 0.4 and 0.6 seconds bracket the half-second delay; by 6.6 seconds the
        // pieces must have died out, so the effect does not loop.
        game.Host.Advance(0.4);
        Assert.Equal(0, Pieces());
        game.Host.Advance(0.2);
        Assert.True(Pieces() > 50, $"{Pieces()} pieces");
        game.Host.Advance(6);
        Assert.Equal(0, Pieces());
    }

    /// <summary>
    /// Each part is padded with zeros to a fixed width: 9:30:05 with 42 milliseconds becomes
    /// 093005_042, so names sort in order of time.
    /// </summary>
    [Fact]
    public void APhotoNameCarriesTheMomentOfTheSave() =>
        Assert.Equal("radezadod_20261227_093005_042.png", UIGameWin.UniquePhotoName(new DateTime(2026, 12, 27, 9, 30, 5, 42)));
}
