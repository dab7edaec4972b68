/*
 * Sets up the puzzle, holds its settings and starts play. Start runs LoadFirstFace, which builds
 * the saved level's face and a frame later uses GameManager.isPlaying to open the mode chooser,
 * classic or selfie. The mode setup fixes the difficulty and resets the face, and Play then
 * releases the first part. FaceControl and FaceElement reach back through Instance for difficulty,
 * speeds and limits, and FaceControl reports the result to EndGame. Progress lives in the
 * preferences under the keys below.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Orvalen;

namespace Minigame.Zirto;

/// <summary>
/// The face puzzle: a face with its parts missing, the parts coming one after another, a tap to
/// stop each where it belongs. Classic plays the designed faces in order, then random ones; selfie
/// builds the face from a photo of the player.
/// </summary>
public sealed partial class FacePuzzleManager : Behaviour
{
    public enum Difficulty
    {
        EASY = 0,
        NORMAL = 1,
        HARD = 2,
    }

    public const string LevelKey = "FacePuzzleLevel";
    public const string DisplayKey = "FacePuzzleDisplay";
    public const string ClassicDifficultyKey = "FPuzzleDiff";
    public const string SelfieDifficultyKey = "FSelfieDiff";
    public const string TutorialKey = "FPuzzleTut";
    public const string FinishedKey = "FinishedFacePuzzle";
    public const string FreeChoiceKey = "FacePuzzleFree";
    public const string Game = "f_puzzle";

    private static readonly RuntimeLocal<FacePuzzleManager?> Current = new();

    public static FacePuzzleManager? Instance
    {
        get => Current.Value;
        private set => Current.Value = value;
    }

    public FacePuzzleLevel[] levels = [];
    public Transform? faceHolder;
    public GameObject? placeEffect;
    public AudioClip? heartBreakSound;
    public FaceControl? currentFace;
    public FacePuzzleUIControl? UIControl;
    public Vector2 horizontalLimit = new(2.5f, 4.2f);
    public float verticalHeight = 17f;
    public Vector2 scaleRange = new(0.55f, 1.5f);
    public float baseDropSpeed = 5f;
    public float baseStrafeSpeed = 5f;
    public float baseScaleSpeed = 1.1f;
    public Difficulty difficulty;
    public FacePuzzleCamInput? camInput;
    public FaceControl? realFace;
    public float realMultiplier = 1f;

    public float dropSpeed { get; private set; }
    public float strafeSpeed { get; private set; }
    public float scaleSpeed { get; private set; }
    public int currentLevelIndex { get; private set; }
    public int displayLevel { get; private set; }
    public bool isSelfieMode { get; private set; }
    public bool inTutorial { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        // The main camera is off for as long as this object is enabled; OnDisable turns it back
        // on.
        if (GameManager.Instance?.MainCamera is { } camera) camera.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (GameManager.Instance?.MainCamera is { } camera) camera.GameObject.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one, so a manager that woke before the old
        // one was destroyed stays reachable.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (levels.Length == 0)
        {
            Log.Error("The face puzzle has no levels; only selfie can be played");
        }
        StartCoroutine(LoadFirstFace());
    }

    private IEnumerator LoadFirstFace()
    {
        // EndGame writes this key only on a win, so a lost first game brings the tutorial again.
        inTutorial = !Prefs.HasKey(TutorialKey);
        currentLevelIndex = Prefs.GetInt(LevelKey, 0);
        // A saved 6 with six levels, or a negative value, goes back to 0 and is stored that way.
        // With no levels the index is 0 too, but no face is built.
        if (currentLevelIndex < 0 || currentLevelIndex >= levels.Length)
        {
            if (levels.Length > 0) Log.Warn($"The saved face puzzle level {currentLevelIndex} is out of range; playing the first one");
            currentLevelIndex = 0;
            Prefs.SetInt(LevelKey, 0);
        }
        if (levels.Length > 0) SetFaceUnder(levels[currentLevelIndex].faceAsset());
        // The face is built like an asset load: it is ready a frame later.
        yield return null;
        displayLevel = Math.Max(1, Prefs.GetInt(DisplayKey, 1));
        switch (GameManager.Instance?.isPlaying ?? 0)
        {
            case 2:
                InitSelfieMode();
                break;
            case 1 when levels.Length > 0:
                InitClassicMode();
                break;
            // Classic without levels fails the guard above and lands here, so the player gets the
            // chooser, where selfie still works.
            case 0:
            case 1:
                UIControl?.modeSelect?.Show(true, true);
                GameManager.Instance?.UiController?.UIInGameNormal_?.Show(true, true);
                break;
        }
    }

    private void SetFaceUnder(FaceControl face)
    {
        currentFace = face;
        // The face keeps its local position and scale, so it takes its place relative to the
        // holder wherever that stands.
        face.Transform.SetParent(faceHolder, worldPositionStays: false);
        face.GameObject.SetActive(true);
    }

    public void InitClassicMode()
    {
        // Has to precede the face's Init: on EASY a part starts above its own place, on the other
        // difficulties at X 0.
        SetDifficulty(ReadDifficulty(ClassicDifficultyKey), true);
        if (GameManager.Instance is { } manager) manager.isPlaying = 1;
        isSelfieMode = false;
        UIControl?.SetLevel(displayLevel);
        currentFace?.Init();
        // displayLevel grows with each classic win, so the chooser stays closed until the first
        // one.
        if (displayLevel > 1 && UIControl?.faceSelectUI is { } chooser) chooser.Open(currentLevelIndex, levels);
    }

    /// <summary>
    /// Call once per manager: the limits are scaled in place, so a realMultiplier of 0.5 takes
    /// verticalHeight from 17 to 8.5, and a second call would make it 4.25. SetDifficulty must run
    /// before the scaling because it resets the speeds to their base, and realFace.Init after it
    /// because the parts' starting height comes from verticalHeight. The pulse speed and range are
    /// left alone, being measured in scale rather than distance.
    /// </summary>
    public void InitSelfieMode()
    {
        SetDifficulty(ReadDifficulty(SelfieDifficultyKey), false);
        if (GameManager.Instance is { } manager) manager.isPlaying = 2;
        isSelfieMode = true;
        faceHolder?.GameObject.SetActive(false);
        camInput?.GameObject.SetActive(true);
        camInput?.Init();
        currentFace = realFace;
        realFace?.GameObject.SetActive(true);
        UIControl?.SetLevel(-1);
        dropSpeed *= realMultiplier;
        strafeSpeed *= realMultiplier;
        horizontalLimit *= realMultiplier;
        verticalHeight *= realMultiplier;
        // Until the photo is taken the selfie face waits with its parts out of sight.
        realFace?.Init();
    }

    private static Difficulty ReadDifficulty(string key)
    {
        var value = Prefs.GetInt(key, 0);
        // A stored number outside 0 to 2 counts as EASY, which SetDifficulty then writes back.
        return value is >= 0 and <= (int)Difficulty.HARD ? (Difficulty)value : Difficulty.EASY;
    }

    /// <summary>
    /// Sets only the speeds the difficulty uses: EASY parts just drop, NORMAL adds the swing and
    /// HARD the pulse, so the others keep their earlier values. From a base of 5, NORMAL drops at 6
    /// and swings at 5; HARD drops at 6.75 and swings at 5.5. The choice is also saved under the
    /// mode's own key.
    /// </summary>
    public void SetDifficulty(Difficulty d, bool isClassic)
    {
        difficulty = d;
        UIControl?.SetDifficulty(d);
        switch (d)
        {
            case Difficulty.EASY:
                dropSpeed = baseDropSpeed;
                break;
            case Difficulty.NORMAL:
                dropSpeed = 1.2f * baseDropSpeed;
                strafeSpeed = baseStrafeSpeed;
                break;
            case Difficulty.HARD:
                dropSpeed = 1.35f * baseDropSpeed;
                strafeSpeed = 1.1f * baseStrafeSpeed;
                scaleSpeed = baseScaleSpeed;
                break;
        }
        Prefs.SetInt(isClassic ? ClassicDifficultyKey : SelfieDifficultyKey, (int)d);
    }

    public void SetFace(FaceControl face)
    {
        // The chooser may hand back the face already in play, which must not be destroyed before
        // it is reset.
        if (currentFace != null && currentFace != face) GameObject.Destroy(currentFace.GameObject);
        SetFaceUnder(face);
        face.Init();
    }

    public void Play()
    {
        if (currentFace == null) return;
        if (isSelfieMode)
        {
            // A feed that is not running yet leads to another Init, which may ask for the
            // permission again, and the round does not start; the player has to press play once
            // more.
            if (camInput == null || !camInput.IsReady())
            {
                // Without any camera there is nothing to start again: say so and wait.
                if (camInput != null && !camInput.HasCamera) UIControl?.ShowWarning(true);
                else camInput?.Init();
                return;
            }
            UIControl?.ShowWarning(false);
            // The photo is taken at the end of the frame, while Init hides the parts now and the
            // first one shows itself only after FaceControl.ActivateDelay.
            camInput.DoCapture();
            currentFace.Init();
        }
        currentFace.ActivateNextElement();
        UIControl?.ShowUIIngame();
    }

    public void ShowEffect(Vector3 position)
    {
        placeEffect?.GetComponent<PuffEffect>()?.ReplayAt(new Vector2(position.X, position.Y));
    }

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
