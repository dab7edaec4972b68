using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.TestTube;

/// <summary>
/// The test-tube round: after the first touch the tubes in the rack fall one at a time, in random
/// order and at random moments, and the player grabs them with the hand. Once every tube has fallen
/// and a short wait has passed, catching the target number wins. There is no countdown; the play
/// modes differ only in the lose screen.
/// </summary>
public sealed class LevelController : MiniGameLevelManager<GameState>
{
    public const string WinKey = "WinTestTube";
    public const float CameraSize = 18.4f;
    public const int FirstTarget = 3;
    public const int LaterTargetMin = 3;
    public const int LaterTargetBelow = 7;
    public const float FirstDropSeconds = 3f;
    public const float ResultWaitSeconds = 2f;
    public const float WinDelaySeconds = 1.5f;
    public const float HandLowest = -12f;
    public const float HandHighest = 2.5f;
    public const float HandAboveFinger = 2f;
    public const string CounterFormat = "<color=#FFC000>{0}</color>/{1}";

    public Hand? hand;
    public List<Tube> listTubes = new();
    public Text? textTarget;
    public UIGameLose? uiLose;
    public UILoseNormal? uiLoseNormal;
    public UIGameWin? uiWin;
    public GameObject? objTextTut;
    public GameObject? objMission;
    public MissionTime? missionTime;
    public float time;
    public float timeDrop = FirstDropSeconds;
    public int numberTarget;
    public int numberCollect;

    private readonly Action onCollect;
    private bool isHolding;

    public LevelController() => onCollect = OnCollect;

    protected override void StartGame()
    {
        MiniGameCamera.SetSize(CameraSize);
        // This game keeps no clock: the kit's countdown stays hidden.
        MiniGameSteps.HideCountdown(missionTime);
        gameState = GameState.LOBBY;
        foreach (var tube in listTubes)
        {
            tube.Hang();
            tube.actCollect += onCollect;
        }
        numberCollect = 0;
        numberTarget = Runtime.Current.Prefs.GetInt(WinKey, 0) == 0 ? FirstTarget : ArcadeDraws.Range(LaterTargetMin, LaterTargetBelow);
        ShowCounter();
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MiniGameCamera.RestoreLobbySize();
    }

    protected override void Update()
    {
        switch (gameState)
        {
            case GameState.LOBBY:
                if (!Input.GetMouseButtonDown(0)) return;
                gameState = GameState.IN_GAME;
                isHolding = !Input.IsPointerOverUI();
                hand?.HandClose(false);
                break;
            case GameState.IN_GAME:
                MoveHand();
                DropClock();
                break;
            case GameState.END_GAME:
                MoveHand();
                break;
        }
    }

    /// <summary>The hand sits a little above the finger, inside the space under the rack.</summary>
    public void MoveHand()
    {
        if (hand == null) return;
        if (Input.GetMouseButtonDown(0) && !Input.IsPointerOverUI())
        {
            isHolding = true;
            hand.HandClose(false);
        }
        if (!isHolding) return;
        if (Input.GetMouseButton(0) && MiniGameCamera.Main is { } camera)
        {
            var finger = camera.ScreenToWorldPoint(PointerPosition());
            var z = hand.Transform.Position.Z;
            hand.Transform.Position = new Vector3(finger.X, Math.Clamp(finger.Y, HandLowest, HandHighest) + HandAboveFinger, z);
        }
        if (Input.GetMouseButtonUp(0))
        {
            isHolding = false;
            hand.HandClose(true);
            objTextTut?.SetActive(false);
        }
    }

    // With two fingers down the first one steers.
    private static Vector2 PointerPosition() => Input.TouchCount >= 2 ? Input.GetTouch(0).Position : Input.MousePosition;

    private void DropClock()
    {
        time += Time.DeltaTime;
        if (time <= timeDrop || listTubes.Count == 0) return;
        var i = ArcadeDraws.Range(0, listTubes.Count);
        var tube = listTubes[i];
        tube.Drop(ArcadeDraws.Range(4f, 7f));
        listTubes.RemoveAt(i);
        SoundManager.Instance?.PlaySoundDrop();
        Vibration.Vibrate(30);
        if (listTubes.Count == 0)
        {
            gameState = GameState.END_GAME;
            Log.Info("end ---- game");
            StartCoroutine(EndGame());
        }
        time = 0f;
        timeDrop = ArcadeDraws.Range(1f, 2f);
    }

    public void OnCollect()
    {
        numberCollect++;
        SoundManager.Instance?.PlaySoundCatch();
        ShowCounter();
    }

    /// <summary>The result waits a moment after the last drop, so the last tube can still be caught.</summary>
    public IEnumerator EndGame()
    {
        yield return Yielders.Get(ResultWaitSeconds);
        if (numberCollect < numberTarget)
        {
            if (isChallenge) uiLose?.Show(true);
            else uiLoseNormal?.Show(true);
            yield break;
        }
        objMission?.SetActive(false);
        MiniGameSteps.ShowWinCue();
        yield return Yielders.Get(WinDelaySeconds);
        Runtime.Current.Prefs.SetInt(WinKey, 1);
        uiWin?.Show(true, true);
    }

    private void ShowCounter()
    {
        if (textTarget != null) textTarget.Value = string.Format(CounterFormat, numberCollect, numberTarget);
    }
}
