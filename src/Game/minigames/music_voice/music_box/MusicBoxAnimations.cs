using Engine.Drawing;
using static Minigame.Zirto.MBCustomAnimData;

namespace Minigame.Zirto;

/// <summary>
/// The sprite animations of a theme, made from its score: a singer breathes on the beat while it
/// waits, and while it plays it strikes on exactly the steps its instrument sounds, so the play
/// animation lasts one loop and moves in time with what is heard.
/// </summary>
public static class MusicBoxAnimations
{
    public const string Idle = "idle";
    public const string Play = "play";

    /// <summary>How long a strike shows before the singer settles, at most.</summary>
    public const float StrikeSeconds = 0.1f;

    public static MBCustomAnimData Instrument(ThemeScore score, ThemeScore.InstrumentLine line, Sprite rest, Sprite hit)
    {
        var step = score.StepSeconds;
        var hits = new HashSet<int>(line.Hits(score.TotalSteps).Select(h => h.Step));
        var play = new MBAnimationClip[score.TotalSteps];
        for (var s = 0; s < play.Length; s++)
        {
            play[s] = new MBAnimationClip
            {
                duration = step,
                frames = hits.Contains(s)
                    ? [RawActionData.Switch(1), RawActionData.WaitFor(MathF.Min(StrikeSeconds, step * 0.8f)), RawActionData.Switch(0)]
                    : [RawActionData.Switch(0)],
            };
        }
        return new MBCustomAnimData
        {
            frameSprites = [rest, hit],
            frameSize = new System.Numerics.Vector2(MusicBoxArt.PropSize, MusicBoxArt.PropSize),
            animations = { [Idle] = Breath(score, 0, 0), [Play] = play },
        };
    }

    /// <summary>The default form's skin: two frames swapped on every beat.</summary>
    public static MBCustomAnimData Form(ThemeScore score, Sprite a, Sprite b, string animation) => new()
    {
        frameSprites = [a, b],
        frameSize = new System.Numerics.Vector2(MusicBoxArt.BodyWidth, MusicBoxArt.BodyHeight),
        animations = { [animation] = Breath(score, 0, 1) },
    };

    private static MBAnimationClip[] Breath(ThemeScore score, int first, int second)
    {
        var beat = 60f / score.bpm;
        return
        [
            new MBAnimationClip { duration = beat, frames = [RawActionData.Switch(first)] },
            new MBAnimationClip { duration = beat, frames = [RawActionData.Switch(second)] },
        ];
    }

    /// <summary>The stage lights: dim at rest, swapping sides on every beat while music plays.</summary>
    public static MBCustomAnimData Lights(ThemeScore score, Sprite dim, Sprite left, Sprite right) => new()
    {
        frameSprites = [dim, left, right],
        frameSize = new System.Numerics.Vector2(1080, 960),
        animations =
        {
            [Idle] = [new MBAnimationClip { duration = 1f, frames = [RawActionData.Switch(0)] }],
            ["active"] = Breath(score, 1, 2),
        },
    };
}
