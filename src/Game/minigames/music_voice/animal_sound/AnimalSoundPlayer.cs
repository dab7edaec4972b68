/*
 * Moves the road past a runner that stays in place, and answers the triggers the runner meets.
 * UpdateInGame slides the road, rolls the ball and then updates the camera; it has to be called
 * from outside for each frame of play. A closed wall leads to Bounce, which sets dazed until
 * Recover clears it, and an open wall collapses and advances the stage. The finish sets finished,
 * which stops the road for good. Apart from this, SwitchDisplay and SwitchDefault choose what is
 * shown above or under the runner.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.ThreeD;
using Engine.Tweening;
using Engine.UI;

namespace Minigame.Zirto;

/// <summary>
/// The runner: it shows the entry the voice picks, drives the road towards it, bounces back off
/// a wall that wants another answer and wins at the finish.
/// </summary>
public sealed class AnimalSoundPlayer : Behaviour, ITriggerEnter3D
{
    public const float RoadSpeed = 6f;
    public const float BounceDistance = 7f;
    public const float BounceSeconds = 0.5f;

    public CameraFollow? cameraFollow;
    public AnimalSoundRoad? road;
    public Image? spriteDisplay;
    public Image? centerImageDisplay;
    public MeshRenderer3D? colorRing;
    public GameObject[] numberPanels = [];
    public GameObject? wheel;
    public Sprite? defaultSprite;
    public Color defaultColor = Color.FromHex("#D9D4F2");
    public bool finished;
    public bool dazed;

    /// <summary>The rolling ball under the display.</summary>
    public Transform3D? body;

    private static readonly Orvalen.Material ringMaterial = new("ColorRing");
    private Transform3D? pose;
    private Transform3D? roadPose;

    public Transform3D Transform3D => pose ??= GetComponent<Transform3D>()!;

    /// <summary>
    /// The road must be assigned before the first UpdateInGame or Bounce, as its pose is looked up
    /// on first use and then kept.
    /// </summary>
    private Transform3D RoadPose => roadPose ??= road!.GetComponent<Transform3D>()!;

    public void UpdateInGame()
    {
        if (!finished)
        {
            RoadPose.Translate(new Vector3(0f, 0f, -RoadSpeed * Time.DeltaTime));
            // The ball makes one turn a second, and the remainder keeps the angle below 360.
            if (body != null) body.LocalEulerAngles = body.LocalEulerAngles with { X = (body.LocalEulerAngles.X + (360f * Time.DeltaTime)) % 360f };
        }
        cameraFollow?.UpdateInGame();
    }

    public void OnTriggerEnter3D(Collider3D other)
    {
        // While the runner is thrown back, touching a trigger again must not start a second bounce
        // or count as a pass.
        if (dazed) return;
        var tag = other.GameObject.Tag;
        // The tag sits on the wall's Target child, so an open wall is found by searching upwards
        // from the collider.
        if (tag == AnimalSoundWall.WallTag) Bounce();
        else if (tag == AnimalSoundWall.OpenTag && other.GameObject.GetComponentInParent<AnimalSoundWall>() is { } wall)
        {
            wall.Collapse();
            AnimalSoundStageControl.Instance?.Advance();
        }
        else if (tag == "Finish" && !finished)
        {
            finished = true;
            WinGame();
            AnimalSoundStageControl.Instance?.WinGame();
        }
    }

    private void Bounce()
    {
        dazed = true;
        // The runner's bounce is really the road moving 7 units away from it in half a second.
        RoadPose.TweenLocalMove(new Vector3(0f, 0f, BounceDistance), BounceSeconds).SetRelative();
        if (cameraFollow != null)
        {
            cameraFollow.isFollow = false;
            // Following is off while this tween moves the camera. Its completion calls Recover, so
            // the daze lasts as long as the move; without a camera, a delayed call of the same
            // length does it.
            cameraFollow.Pose.TweenLocalMove(new Vector3(0f, 0f, 2f), BounceSeconds).SetRelative().SetEase(Ease.Linear).OnComplete(recover ??= Recover);
        }
        else Tweener.DelayedCall(BounceSeconds, recover ??= Recover);
    }

    // Made once: a bounce is not worth a new delegate each time.
    private Action? recover;

    private void Recover()
    {
        dazed = false;
        if (cameraFollow != null) cameraFollow.isFollow = true;
    }

    /// <summary>A little hop of joy on the finish line.</summary>
    public void WinGame() => body?.TweenJump(body.Position, 1.2f, 2, 0.8f);

    public void SwitchDisplay(AnimalSoundData data)
    {
        ResetDisplay();
        switch (data.dataType)
        {
            case SoundDataType.Color:
                ShowRing(data.color);
                break;
            case SoundDataType.Index:
                ShowNumber(data.index);
                break;
            default:
                ShowPicture(data.sprite, data.usePanel);
                break;
        }
    }

    public void SwitchDefault(AnimalSoundData data)
    {
        // Keeps the kind of display the theme uses but hides the answer: a neutral ring, number
        // panel 0, or the default sprite.
        ResetDisplay();
        switch (data.dataType)
        {
            case SoundDataType.Color:
                ShowRing(defaultColor);
                break;
            case SoundDataType.Index:
                ShowNumber(0);
                break;
            default:
                ShowPicture(defaultSprite, data.usePanel);
                break;
        }
    }

    private void ShowRing(Color color)
    {
        if (colorRing == null) return;
        colorRing.GameObject.SetActive(true);
        // The cache's clone in this colour leaves the shared ring material as it was.
        var mat = ExtraMaterialManager.Instance.GetColorMat(ringMaterial, color, "_BaseColor");
        colorRing.Color = mat.GetColor("_BaseColor");
    }

    private void ShowNumber(int index)
    {
        // A number without a panel shows nothing: with ten panels, 9 is the last that appears.
        if (index >= 0 && index < numberPanels.Length) numberPanels[index].SetActive(true);
    }

    private void ShowPicture(Sprite? sprite, bool usePanel)
    {
        SetSprite(sprite);
        if (usePanel)
        {
            wheel?.SetActive(true);
            centerImageDisplay?.GameObject.SetActive(true);
        }
        else spriteDisplay?.GameObject.SetActive(true);
    }

    public void ResetDisplay()
    {
        foreach (var panel in numberPanels) panel.SetActive(false);
        colorRing?.GameObject.SetActive(false);
        spriteDisplay?.GameObject.SetActive(false);
        centerImageDisplay?.GameObject.SetActive(false);
        wheel?.SetActive(false);
    }

    public void SetSprite(Sprite? sprite)
    {
        // Both images get the sprite, so ShowPicture only has to choose which one to switch on.
        if (spriteDisplay != null) spriteDisplay.Sprite = sprite;
        if (centerImageDisplay != null) centerImageDisplay.Sprite = sprite;
    }
}
