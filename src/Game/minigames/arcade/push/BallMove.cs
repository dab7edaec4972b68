using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Physics2D;

namespace Orvalen;

/// <summary>
/// The ball of a push course: the released spring's end kicks it once, and it eats every fish it
/// rolls through.
/// </summary>
public sealed class BallMove : Behaviour, ITriggerEnter2D
{
    public const string FishTag = "BoxCheckItem";
    public const string SpringEndTag = "Finish";
    public static readonly Vector3 DevelopmentResetAt = new(0f, -8.3f, 0f);

    public Rigidbody2D? rbBall;
    public float numPower;
    public float numPowerNew = 3500f;
    public bool isPushDone;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var game = ScaleController.Ins;
        if (other.GameObject.CompareTag(FishTag))
        {
            other.GameObject.SetActive(false);
            game?.CheckWin();
            game?.soundAll?.PlayFxSoundContinues(1);
            Vibration.Vibrate(30);
            return;
        }
        // The spring's end only kicks once the spring has been let go: stretching it by hand is no kick.
        if (!other.GameObject.CompareTag(SpringEndTag) || isPushDone || game is not { isPushDone: true }) return;
        game.DelayCheckLose();
        Log.Debug(numPower.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Kick(numPower);
        game.soundAll?.PlayFxSound(0);
        Vibration.Vibrate(70);
    }

    /// <summary>One push of the given force along x, for one physics step.</summary>
    public void Kick(float power)
    {
        isPushDone = true;
        rbBall?.AddForce(new Vector2(power, 0f));
    }
}
