using Engine;

namespace Orvalen.UI;

/// <summary>The lobby's ways into the lucky wheel, the skin shop and the chests.</summary>
public sealed class LobbyRewardButtons : Behaviour
{
    private static UiController? Ui => GameManager.Instance?.uiController;

    public void OnClickBtnSpin()
    {
        Ui?.OpenLuckyWheel();
        SoundManager.Instance?.PlaySoundButton();
    }

    public void OnClickShopSkin()
    {
        Ui?.OpenShopCharacter();
        SoundManager.Instance?.PlaySoundButton();
    }

    /// <summary>The chests are played for the reward the chain holds now.</summary>
    public void OnClickBtnChest()
    {
        var data = PlayerDataManager.Instance;
        if (data == null || data.DataRewardEndGame.Datas.Count == 0) return;
        var index = data.GetCurrentIndexRewardEndGame();
        if (index < 0 || index >= data.DataRewardEndGame.Datas.Count) index = 0;
        Ui?.OpenPopupChestKey(data.DataRewardEndGame.Datas[index]);
        SoundManager.Instance?.PlaySoundButton();
    }
}
