using Engine;
using Orvalen;
using Orvalen.UI;

namespace Showcase;

/// <summary>
/// Boots the real game to its lobby and opens one of the framework's reward screens over it:
/// Showcase fw-wheel --screenshot FILE --after 1.5 (the wheel is spun as it opens).
/// </summary>
internal static class FrameworkShowcase
{
    public static readonly string[] Shows = ["fw-win", "fw-lose", "fw-wheel", "fw-chests", "fw-shop"];

    public static void Boot(Runtime runtime, string show, string? shot, double after)
    {
        runtime.ClearColor = Color.FromHex("#2A1F5E");
        // The expanded collapsible banner would cover the lower half of the screen on show.
        Platform.Services.PlatformServices.For(runtime).MobileAds.ServeCollapsible = false;
        // The shop's cards come from its data file.
        if (show == "fw-shop") RepositoryAssets.Lend(runtime, "data/shop");
        GameBoot.Register(runtime, new MiniGameTable([]));
        GameBoot.Start(runtime, 0.3f).Completed += _ =>
        {
            var director = new GameObject("Framework showcase").AddComponent<Director>();
            GameObject.DontDestroyOnLoad(director.GameObject);
            director.Show = show;
            director.ShotPath = shot;
            director.ShotAfter = (float)after;
        };
    }

    private sealed class Director : Behaviour
    {
        private const float OpenAfter = 0.5f;

        public string Show = "";
        public string? ShotPath;
        public float ShotAfter;

        private float waited;
        private bool shown;
        private bool shot;

        protected override void Update()
        {
            waited += Time.UnscaledDeltaTime;
            if (shown)
            {
                if (!shot && ShotPath != null && waited >= OpenAfter + ShotAfter) TakeShot(ShotPath);
                return;
            }
            if (waited < OpenAfter || GameManager.Instance?.uiController is not { } ui) return;
            shown = true;
            var data = PlayerDataManager.Instance!;
            switch (Show)
            {
                case "fw-win":
                    // A second level, so the multiplied collect is paid by a video beside the plain collect.
                    GameManager.Instance!.IncreaseLevel();
                    Runtime.Current.Prefs.SetInt(UIGameWin.ShowRateKey, 1);
                    ui.OpenUiWin(100);
                    break;
                case "fw-lose":
                    ui.OpenUiLose();
                    break;
                case "fw-wheel":
                    ui.OpenLuckyWheel();
                    ui.LuckyWheel!.OnClickBtnFreeSpin();
                    break;
                case "fw-chests":
                    GameManager.Instance!.Profile.AddKey(3, "showcase");
                    var chests = ui.PopupChestKey!;
                    ui.OpenPopupChestKey(data.DataRewardEndGame.Datas[0]);
                    chests.listChest[0].OnClickBtnChest();
                    chests.listChest[4].OnClickBtnChest();
                    break;
                case "fw-shop":
                    ui.OpenShopCharacter();
                    break;
            }
        }

        private void TakeShot(string path)
        {
            shot = true;
            ShowcaseDirector.CaptureAndQuit(path);
        }
    }
}
