/*
 * Moves the ball between height 0 and TopHeight, steered by taps or by microphone loudness. The
 * two UpdateInGame methods are per-frame steps: one picks a target height and a speed, and
 * MoveTowards takes the step. Trigger contacts feed them through shared fields: a marker sets
 * numVoiceGet, a collected shape raises numSoSanh, and the finish sets isDoneGame, after which
 * both updates do nothing but Land.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;
using Engine.ThreeD;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The ball: its height follows the voice or the taps, it rings the note it holds, the track's
/// blocks push it back, the markers tell the sing control which height to hold, and it lands with
/// two hops at the finish.
/// </summary>
public sealed class SquereMovement : Behaviour, ITriggerEnter3D
{
    public const float TopHeight = 8f;

    public float timeNoTouch;
    public float timeHoldTouch;
    public float numChoose;
    public MapMove? mapMove;
    public CameraFollow? cameraFollow;
    public bool isPlayFx;
    public Transform3D? tweenAnim;
    public float[] numMoc = [];
    public bool isDoneGame;
    public SoundAll? soundAll;
    public int numSoSanh = 1;
    public float numVoiceMove = 4f;
    public float numVoiceGet = 4f;
    public bool isLevelTut;
    public MicrophoneInput? microInput;
    public int numSoundNow = -1;
    public float numSpeedUp = 3f;
    public float timeTapTap;
    public TutorialHandMotion? aniHand;
    public Text? txtTut;
    public bool isDone;

    private Transform3D? pose;

    public Transform3D Pose => pose ??= GetComponent<Transform3D>()!;

    public float Height => Pose.Position.Y;

    public void UpdateInGameTapTap()
    {
        if (isDoneGame)
        {
            Land();
            return;
        }
        var f = CheckMoc();
        if (isLevelTut) ShowTutorialHand();
        var dt = Time.DeltaTime;
        // A press only opens a 0.25 s lift window; the rise starts on the next frame. While
        // presses keep the window open, numSpeedUp grows by 3 per second and is not reset, so one
        // tap from rest lifts the ball about 0.84 units (0.75 at the base speed plus 0.09 from the
        // growth) and quick tapping lifts it faster.
        if (Input.GetMouseButtonDown(0))
        {
            timeTapTap = 0.25f;
            numSpeedUp += 3f * dt;
            StopAnim();
            return;
        }
        if (timeTapTap > 0f)
        {
            timeTapTap -= dt;
            MoveTowards(new Vector3(0f, TopHeight, 0f), numSpeedUp);
            numSpeedUp += 3f * dt;
            PlayFxSoundLoop((int)f);
            StopAnim();
            return;
        }
        numSpeedUp = 3f;
        if (Input.GetMouseButton(0))
        {
            MoveTowards(new Vector3(0f, f, 0f), 10f);
            PlayFxSoundLoop((int)f);
            PlayAnim();
        }
        else
        {
            MoveTowards(Vector3.Zero, 4f);
            StopAnim();
            StopSoundLoop();
            SettleInnerPart();
        }
    }

    private void ShowTutorialHand()
    {
        var manager = DoReMiManager.Ins;
        manager?.objTutTap?.SetActive(true);
        var tapping = Height < numSoSanh - 0.2f;
        if (aniHand != null)
        {
            aniHand.SetBool("isTap", tapping);
            aniHand.SetBool("isHold", !tapping);
        }
        if (txtTut != null) txtTut.Value = tapping ? "TAP TAP" : "HOLD";
    }

    public void UpdateInGameVoice()
    {
        if (isDoneGame)
        {
            Land();
            return;
        }
        var volume = microInput != null ? microInput.GetCurrentMicVolume() : 0f;
        var a = Math.Clamp(30f * volume, 0f, TopHeight);
        // Loudness picks a band, not a height. Volumes from 0.01 to about 0.233 give 0.3 to 7 and
        // steer towards the marker's height, which is followed at 0.5 units per second; a quieter
        // input drops the ball and a louder one sends it to the top.
        if (a is >= 0.3f and <= 7f)
        {
            numVoiceMove = Mathf.MoveTowards(numVoiceMove, numVoiceGet, 0.5f * Time.DeltaTime);
            MoveTowards(new Vector3(0f, numVoiceMove, 0f), 20f);
            PlayAnim();
            return;
        }
        // Outside the band the glide is skipped, so the next held note starts straight at the
        // latest marker's height.
        numVoiceMove = numVoiceGet;
        StopAnim();
        if (a < 0.3f)
        {
            MoveTowards(Vector3.Zero, 20f);
            SettleInnerPart();
        }
        else MoveTowards(new Vector3(0f, TopHeight, 0f), 20f);
    }

    private void Land()
    {
        StopSoundLoop();
        StopAnim();
        if (isDone) return;
        MoveTowards(Vector3.Zero, 10f);
        // The exact comparison works because MoveTowards assigns the target itself on its last
        // step. From then on isDone keeps later frames from pulling against the hops or starting
        // them again.
        if (Pose.Position.Y != 0f) return;
        isDone = true;
        var at = Pose.Position;
        Pose.TweenJump(at, 1.2f, 1, 0.5f).SetEase(Ease.Linear).OnComplete(() => Pose.TweenJump(at, 0.75f, 1, 0.5f).SetEase(Ease.Linear));
    }

    /// <summary>
    /// A step that would reach or pass the target lands on it; this also keeps a zero-length vector
    /// out of Normalize, which would give NaN.
    /// </summary>
    private void MoveTowards(Vector3 target, float speed)
    {
        var p = Pose.Position;
        var to = target - p;
        var step = speed * Time.DeltaTime;
        Pose.Position = to.Length() <= step ? target : p + (Vector3.Normalize(to) * step);
    }

    private void SettleInnerPart()
    {
        if (tweenAnim == null) return;
        var p = tweenAnim.LocalPosition;
        var step = Time.DeltaTime;
        tweenAnim.LocalPosition = p.Length() <= step ? Vector3.Zero : p - (Vector3.Normalize(p) * step);
    }

    /// <summary>The note height nearest the ball (the first of equals), remembered in <see cref="numChoose"/>.</summary>
    public float CheckMoc()
    {
        // With no note heights, or none closer than 100, the previous numChoose is returned. For
        // heights 1, 2 and 3 and a ball at 1.5, 1 wins because 2 is only as close.
        var best = 100f;
        var y = Height;
        foreach (var h in numMoc)
        {
            var d = MathF.Abs(h - y);
            if (d < best)
            {
                best = d;
                numChoose = h;
            }
        }
        return numChoose;
    }

    /// <summary>The nearest note height strictly above the ball, else the last one found.</summary>
    public float CheckMocHon()
    {
        var best = 100f;
        var y = Height;
        foreach (var h in numMoc)
            if (h > y && h - y < best)
            {
                best = h - y;
                numChoose = h;
            }
        return numChoose;
    }

    public void PlayAnim()
    {
        // The updates call this on every held frame; without the guard the bob would be killed and
        // restarted each time and never get anywhere.
        if (isPlayFx) return;
        isPlayFx = true;
        if (tweenAnim != null)
        {
            Tweener.Kill(tweenAnim);
            tweenAnim.LocalPosition = Vector3.Zero;
            tweenAnim.TweenLocalMove(new Vector3(0f, 0.12f, 0f), 0.18f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
    }

    public void StopAnim()
    {
        if (!isPlayFx) return;
        isPlayFx = false;
        if (tweenAnim != null) Tweener.Kill(tweenAnim);
    }

    public void PlayFxSoundLoop(int n)
    {
        if (soundAll == null) return;
        // Notes count from 1 and clips from 0, and high notes share the last clip: with 8 clips,
        // note 3 plays index 2 and note 10 plays index 7. An unchanged index returns early, so the
        // loop is not restarted.
        var index = Math.Min(n - 1, soundAll.audioClips.Length - 1);
        if (index == numSoundNow) return;
        numSoundNow = index;
        soundAll.PlaySoundLoop2(index);
    }

    public void StopSoundLoop()
    {
        if (numSoundNow == -1) return;
        numSoundNow = -1;
        soundAll?.PlaySoundLoop2(-1);
    }

    public void WinGame()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        DoReMiManager.Ins?.WinGame();
    }

    public void ResetPos()
    {
        numSoSanh = 1;
        numVoiceMove = 4f;
        numVoiceGet = 4f;
    }

    /// <summary>
    /// Average throws on an empty list, hence the zero.
    /// </summary>
    public static float CalculateAverage(List<float> values) => values.Count == 0 ? 0f : values.Average();

    public void OnTriggerEnter3D(Collider3D other)
    {
        var go = other.GameObject;
        if (go.Tag == "BoxCheckItem") PushBack();
        if (go.Tag == "Finish") WinGame();
        // The shape is switched off so that it counts once; the third one takes numSoSanh from 1
        // to 4 and ends the tutorial.
        if (go.Tag == "Shape")
        {
            go.SetActive(false);
            numSoSanh += 1;
            if (numSoSanh >= 4)
            {
                isLevelTut = false;
                DoReMiManager.Ins?.objTutTap?.SetActive(false);
            }
        }
        if (go.Tag == "Wall" && go.GetComponent<ObjCheckVoice>() is { } marker) numVoiceGet = marker.numVoice;
    }

    /// <summary>
    /// Both moves are relative, so they start from wherever the map and camera stand. isFollow
    /// stays false until the camera's half second is over, when Follow turns it back on.
    /// </summary>
    private void PushBack()
    {
        mapMove?.Pose.TweenLocalMove(new Vector3(0f, 0f, 7f), 0.5f).SetRelative();
        if (cameraFollow == null) return;
        cameraFollow.isFollow = false;
        cameraFollow.Pose.TweenLocalMove(new Vector3(0f, 0f, 2f), 0.5f).SetRelative().SetEase(Ease.Linear).OnComplete(follow ??= Follow);
    }

    // Made once: a push-back is not worth a new delegate each time.
    private Action? follow;

    private void Follow()
    {
        if (cameraFollow != null) cameraFollow.isFollow = true;
    }
}
