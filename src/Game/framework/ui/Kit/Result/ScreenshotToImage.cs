using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Routines;
using Orvalen;

/// <summary>
/// Takes the win screen's photo: the frame in which the screen opened, read back at the end of
/// that frame so the win emoji is in it and the top buttons and the photo card are not.
/// </summary>
public sealed class ScreenshotToImage : Behaviour
{
    public Texture? screenTexture;
    public Action<Sprite>? ActTakePhotoDone;
    public UIGameWin? uIGameWin;

    private Routine? capturing;

    public void CaptureScreenshot()
    {
        StopCoroutine(capturing);
        capturing = StartCoroutine(Capture());
    }

    private IEnumerator Capture()
    {
        Texture? shot = null;
        var answered = false;
        // Asked now, answered once this frame has been drawn in full.
        ScreenCapture.CaptureToTexture(t => { shot = t; answered = true; });
        while (!answered) yield return WaitForEndOfFrame.Instance;
        capturing = null;
        if (shot?.Pixels != null)
        {
            screenTexture?.Dispose();
            screenTexture = shot;
            var sprite = SquareOfMiddle(shot);
            ActTakePhotoDone?.Invoke(sprite);
        }
        else
        {
            // Nothing is drawn in a headless run: no photo, and the screen goes on without one.
            Log.Info("No screen picture this frame; the win screen shows no photo");
        }
        uIGameWin?.ShowUITop(true);
        GameManager.Instance?.uiController?.UIEmoji?.TweenDone();
    }

    /// <summary>The card shows the photo as a square post: the middle of the screen, where the game is.</summary>
    private static Sprite SquareOfMiddle(Texture shot)
    {
        var side = Math.Min(shot.Width, shot.Height);
        var rect = new Rect((shot.Width - side) / 2f, (shot.Height - side) / 2f, side, side);
        return new Sprite(shot, rect, new System.Numerics.Vector2(0.5f, 0.5f), 100f, default) { Name = "win photo" };
    }

    protected override void OnDestroy()
    {
        screenTexture?.Dispose();
        screenTexture = null;
    }
}
