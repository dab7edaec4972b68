using Engine.Diagnostics;

namespace Orvalen;

/// <summary>
/// The shared sound player. Until the mixer is wired in it only keeps what it was asked to play,
/// in order, with the checks the callers rely on.
/// </summary>
[Singleton("SoundManager", true)]
public sealed class SoundManager : Singleton<SoundManager>
{
    public enum GameSound
    {
        BGM = 0,
        Footstep = 1,
        Spin = 2,
        Lobby = 3,
        RewardClick = 4,
    }

    private readonly List<string> requests = new();

    public IReadOnlyList<string> Requests => requests;

    public void PlaySoundButton() => requests.Add("button");
    public void PlaySoundWin() => requests.Add("win");
    public void PlaySoundLose() => requests.Add("lose");
    public void StopFootStep() => requests.Add("stop footstep");
    public void StopFxSound() => requests.Add("stop fx");
    public void StopFxSound2() => requests.Add("stop fx2");

    public void PlayFxSound(Enum soundEnum)
    {
        switch (soundEnum)
        {
            case LevelResult.Win: PlaySoundWin(); break;
            case LevelResult.Lose: PlaySoundLose(); break;
            // A level that ended undecided has no jingle; the request is refused, not played.
            case LevelResult.NotDecided: Log.Error(string.Format("{0} is out of range for a result jingle", soundEnum)); break;
            case GameSound.Lobby: requests.Add("lobby music"); break;
            case GameSound: requests.Add("fx " + soundEnum); break;
            default: Log.Error(string.Format("{0} is not supported", soundEnum)); break;
        }
    }

    public void StopSound(Enum soundEnum)
    {
        Log.Info("AAAAAAAAAAAAAAAA");
        switch (soundEnum)
        {
            case GameSound.BGM or GameSound.Lobby: requests.Add("fade out music"); break;
            case GameSound.Footstep: StopFootStep(); break;
            case GameSound: StopFxSound(); break;
            case LevelResult: StopFxSound(); break;
            default: Log.Error(string.Format("{0} is not supported", soundEnum)); break;
        }
    }
}
