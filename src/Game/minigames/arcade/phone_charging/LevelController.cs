using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Physics2D;

namespace Orvalen.Phone;

/// <summary>
/// The phone game: drag the plugs into outlets until four phones charge, before the countdown
/// runs out. Only a phone's change between charged and not charged counts, and the first win or
/// time-out ends the game: a charge after it changes nothing.
/// </summary>
public sealed class LevelController : MiniGameLevelManager<GameState>
{
    public const float CameraSize = 15f;
    public const int PhonesToWin = 4;
    public const int ChargerLayer = 8;
    public const int DraggedOrder = 3;
    public const int RestingOrder = 2;
    public const float RayLength = 10f;
    public const float HideAfterTimeOutSeconds = 1f;

    public int layerCharger = 1 << ChargerLayer;
    public UIGameWin? uiWin;
    public MissionTime? uiTime;
    public GameObject? objText;
    public bool isDragging;
    public Camera? mainCamera;
    public BaseCharger? chargerSelected;
    public List<Phone> listPhones = new();
    public List<GameObject> listChargers = new();
    public int numberPhoneChargeDone;
    public bool isDoneGame;

    /// <summary>Every plug on the table, for the outlets' trigger checks.</summary>
    public List<BaseCharger> listChargerPlugs = new();

    /// <summary>Every outlet on the table.</summary>
    public List<PowerOutlet> listOutlets = new();

    private readonly Action<bool> onPhoneCharge;

    public LevelController() => onPhoneCharge = ActionPhoneCharge;

    protected override void StartGame()
    {
        MiniGameCamera.SetSize(CameraSize);
        gameState = GameState.LOBBY;
        mainCamera = MiniGameCamera.Main;
        foreach (var phone in listPhones) phone.ActChargeDone += onPhoneCharge;
        if (uiTime != null)
        {
            uiTime.ActionLoseGame += TimeOut;
            uiTime.Init();
        }
        MiniGameSteps.OpenModeBar(isChallenge);
    }

    protected override void OnDestroy()
    {
        MiniGameCamera.RestoreLobbySize();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Press();
        if (Input.GetMouseButtonUp(0)) Release();
        if (isDragging && chargerSelected != null)
        {
            var at = PointerWorld();
            chargerSelected.Move(at.X, at.Y, 0f);
        }
    }

    protected override void LateUpdate()
    {
        // Every outlet lets go of the plugs that left it before any takes one in.
        foreach (var outlet in listOutlets) outlet.CheckTrigger(listChargerPlugs, exits: true);
        foreach (var outlet in listOutlets) outlet.CheckTrigger(listChargerPlugs, exits: false);
    }

    private void Press()
    {
        var hit = Physics2D.Raycast(PointerWorld(), Vector2.Zero, RayLength, layerCharger);
        if (hit.Collider?.GameObject.GetComponent<BaseCharger>() is not { } plug) return;
        chargerSelected = plug;
        plug.SetLayout(DraggedOrder);
        isDragging = true;
        Log.Debug(plug.GameObject.Name);
    }

    private void Release()
    {
        if (chargerSelected != null)
        {
            if (chargerSelected.powerOuletSelected is { } outlet)
            {
                var at = outlet.Transform.Position;
                chargerSelected.Move(at.X, at.Y, 0f);
            }
            chargerSelected.SetLayout(RestingOrder);
        }
        isDragging = false;
        chargerSelected = null;
    }

    /// <summary>A plug went into an outlet: it stops following the finger.</summary>
    public void StopDragging() => isDragging = false;

    /// <summary>The mouse, or the first touch while two or more are down.</summary>
    private Vector2 PointerWorld()
    {
        var screen = Input.TouchCount >= 2 ? Input.GetTouch(0).Position : Input.MousePosition;
        return mainCamera != null ? mainCamera.ScreenToWorldPoint(screen) : Camera.MainScreenToWorld(screen);
    }

    public void ActionPhoneCharge(bool isCharge)
    {
        if (isDoneGame) return;
        Log.Debug(isCharge ? "Charge ---- True" : "Charge ---- False");
        numberPhoneChargeDone = isCharge ? numberPhoneChargeDone + 1 : Math.Max(0, numberPhoneChargeDone - 1);
        if (numberPhoneChargeDone < PhonesToWin) return;
        isDoneGame = true;
        gameState = GameState.END_GAME;
        Log.Info("End game win-------------");
        MiniGameSteps.HideCountdown(uiTime);
        objText?.SetActive(false);
        MiniGameSteps.ShowWinCue();
        StartCoroutine(ShowWinLater());
    }

    /// <summary>The countdown ran out; it opens its own lose screen.</summary>
    public void TimeOut()
    {
        if (isDoneGame) return;
        isDoneGame = true;
        gameState = GameState.END_GAME;
        StartCoroutine(HideChargersLater());
    }

    private IEnumerator ShowWinLater()
    {
        yield return Yielders.Get(MiniGameController.WinDelaySeconds);
        uiWin?.Show(true, true);
        yield return null;
        HideChargers();
    }

    private IEnumerator HideChargersLater()
    {
        yield return Yielders.Get(HideAfterTimeOutSeconds);
        HideChargers();
    }

    private void HideChargers()
    {
        foreach (var charger in listChargers) charger.SetActive(false);
    }
}
