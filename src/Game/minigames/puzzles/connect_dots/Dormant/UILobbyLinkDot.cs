using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// A strip of level cells counting up from the stored level number; only that level shows as reached.
/// It is filled by <see cref="TimerSystemLinkDot"/> when that starts.
/// </summary>
public sealed class UILobbyLinkDot : Behaviour
{
    public Button? _playButton;
    public List<UILevelElement> _listUILevelElement = new();

    public void OnStart()
    {
        _playButton?.OnClick.AddListener(OnClickPlay);
        Fill();
    }

    private static void OnClickPlay() { }

    private void Fill()
    {
        var reached = Runtime.Current.Prefs.GetInt(LinkDotGamedata.LevelKey, 1);
        _listUILevelElement.Reverse();
        for (var i = 0; i < _listUILevelElement.Count; i++)
        {
            var element = _listUILevelElement[i];
            if (element == null) continue;
            var number = reached + i;
            if (element._indexLevelTxt != null) element._indexLevelTxt.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (element._bgIndexLevel != null) element._bgIndexLevel.Sprite = reached >= number ? element._enBGLevel : element._disBGLevel;
            Log.Debug("cu" + number + "l" + element.currentLevel);
        }
    }
}
