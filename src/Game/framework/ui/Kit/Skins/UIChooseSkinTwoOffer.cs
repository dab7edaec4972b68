using Engine;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;
using Orvalen;

/// <summary>
/// The two-offer skin popup of a normal-mode level start: two skins other than the one in use,
/// free the first time a choice is ever made in the game and behind a rewarded video after that.
/// Taking one or declining closes the popup and starts play, exactly once.
/// </summary>
public abstract class UIChooseSkinTwoOffer : UICanvas
{
    public Button? btnSkinOne;
    public Button? btnSkinTwo;
    public Button? btnClose;
    public Image? imgSkinOne;
    public Image? imgSkinTwo;
    public GameObject? objVideo1;
    public GameObject? objVideo2;
    public int numThemeOne;
    public int numThemeTwo;
    public Sprite[] spriteSkin = [];
    public bool isFree;

    /// <summary>The game's skin switcher, for games whose characters take their skins from one.</summary>
    public SkinManagerAll? skinManager;

    /// <summary>Puts skin n on the game's characters, for games with a skin switcher of their own.</summary>
    public Action<int>? ActionChangeSkin;

    /// <summary>Starts the game's play once the popup has closed.</summary>
    public Action? ActionStartGame;

    private bool started;

    /// <summary>The preference key that reads 0 while the game's first choice is still free.</summary>
    protected abstract string FreeKey { get; }

    /// <summary>The rewarded placement of a paid choice.</summary>
    protected abstract string VideoPlacement { get; }

    protected override void Awake()
    {
        btnSkinOne?.OnClick.AddListener(OnClickBtnOne);
        btnSkinTwo?.OnClick.AddListener(OnClickBtnTwo);
        btnClose?.OnClick.AddListener(OnClickNoThank);
    }

    /// <summary>Draws two offers besides <paramref name="numThemeNow"/>, the skin in use.</summary>
    public void Init(int numThemeNow)
    {
        started = false;
        isFree = Prefs.GetInt(FreeKey, 0) == 0;
        var candidates = new List<int>(spriteSkin.Length);
        for (var s = 0; s < spriteSkin.Length; s++)
            if (s != numThemeNow) candidates.Add(s);
        if (candidates.Count < 2)
        {
            // The scene check makes this unreachable for a built popup; a game that swapped in a
            // shorter list plays on without the offers rather than wait on a popup it cannot answer.
            Log.Error($"{GetType().Name} has {spriteSkin.Length} skins, too few to offer two; play starts without the choice");
            BackTurnOff();
            return;
        }
        var one = Random.Shared.Next(candidates.Count);
        numThemeOne = candidates[one];
        candidates.RemoveAt(one);
        numThemeTwo = candidates[Random.Shared.Next(candidates.Count)];
        SkinPicture.Set(imgSkinOne, spriteSkin[numThemeOne]);
        SkinPicture.Set(imgSkinTwo, spriteSkin[numThemeTwo]);
        objVideo1?.SetActive(!isFree);
        objVideo2?.SetActive(!isFree);
    }

    public void OnClickBtnOne() => Choose(numThemeOne);

    public void OnClickBtnTwo() => Choose(numThemeTwo);

    private void Choose(int skin)
    {
        SoundManager.Instance?.PlaySoundButton();
        if (isFree)
        {
            TakeSkin(skin);
            return;
        }
        OrvalenAdManager.ShowAdsReward(() =>
        {
            // The video may end after the popup has been closed some other way: pay nothing then.
            if (IsDestroyed || !isShow || started) return;
            TakeSkin(skin);
        }, VideoPlacement, true);
    }

    private void TakeSkin(int skin)
    {
        ChangeThemeAll(skin);
        BackTurnOff();
    }

    /// <summary>The close button: no skin, play starts.</summary>
    public void OnClickNoThank()
    {
        BackTurnOff();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>Applies skin n; any applied skin makes the game's later choices paid.</summary>
    public void ChangeThemeAll(int n)
    {
        Prefs.SetInt(FreeKey, 1);
        ApplySkin(n);
    }

    protected virtual void ApplySkin(int n)
    {
        if (skinManager != null) skinManager.ChangeSkin(n);
        else ActionChangeSkin?.Invoke(n);
    }

    /// <summary>Closes the popup and starts play (once per opening).</summary>
    public void BackTurnOff()
    {
        Show(false, true);
        if (started) return;
        started = true;
        StartGame();
    }

    protected virtual void StartGame() => ActionStartGame?.Invoke();

    private static Engine.Storage.IPreferenceStore Prefs => Runtime.Current.Prefs;
}
