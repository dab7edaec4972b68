using System.Numerics;
using Engine;

namespace Orvalen.CatRotate;

/// <summary>
/// The lane: makes the notes, judges taps against the hit window round its centre (local x 0) and
/// counts the dance's clock down. Notes come while more than 3 s are left; the last ones are judged
/// or missed before the clock runs out.
/// </summary>
public sealed class TapTapCat : Behaviour
{
    public const float SpawnX = 3f;
    public const float Window = 0.48f;
    public const float PerfectWindow = 0.1f;
    public const float NoNotesBelow = 3f;

    private static readonly int[] EarlyDifficulty = [1, 1, 2, 1, 2, 1];

    public PointTap? pointTap;
    public float timeSpawnNew;
    public GameObject? objTextTap;
    public List<PointTap> ListPointsTap = new(16);
    public GameObject? fxDown;
    public GameObject? fxUpPerfect;
    public GameObject? fxUpGreat;
    public int numDifficulty;

    public CatRotateController? controller;

    // Notes and effects are made once and reused, so a dance makes no garbage as it goes.
    private readonly List<PointTap> spare = new(8);
    private readonly Dictionary<GameObject, GameObject> shown = new(3);

    /// <summary>The difficulty a level plays at: none for the first dance, a set list up to level 6, then a cycle of three.</summary>
    public static int DifficultyOf(int level) => level <= 0 ? 0 : level <= 6 ? EarlyDifficulty[level - 1] : (level % 3) + 1;

    public void Init() => numDifficulty = DifficultyOf(controller?.numLevelNow ?? 0);

    public void ShowTextTap(bool isShow) => objTextTap?.SetActive(isShow);

    public void UpdateInGame()
    {
        var game = controller;
        if (game == null) return;
        CheckMiss(game);
        if (Input.GetMouseButtonDown(0) && GameManager.Instance?.CheckNoTouchUI() != false)
        {
            if (game.isStopComing) return;
            if (game.isStartTut) game.ResumeGame();
            Judge(game);
        }
        if (game.numTime < 0)
        {
            game.EndGame(false);
            return;
        }
        var dt = Time.DeltaTime;
        game.numTime -= dt;
        if (game.numTime <= NoNotesBelow) return;
        if (timeSpawnNew <= 0) Spawn();
        else timeSpawnNew -= dt;
    }

    private void CheckMiss(CatRotateController game)
    {
        for (var i = 0; i < ListPointsTap.Count; i++)
        {
            var note = ListPointsTap[i];
            if (note.Transform.LocalPosition.X > -Window) continue;
            // Made on the lane where the note is, so the reused puff never changes parents.
            Effect(fxDown, Transform, note.Transform.LocalPosition with { Z = -0.2f });
            note.ChangeFail();
            ListPointsTap.RemoveAt(i);
            game.GetFail();
            return;
        }
    }

    private void Judge(CatRotateController game)
    {
        for (var i = 0; i < ListPointsTap.Count; i++)
        {
            var note = ListPointsTap[i];
            var x = note.Transform.LocalPosition.X;
            if (x <= -Window || x >= Window) continue;
            var at = new Vector3(x, 0f, 0f);
            if (x > -PerfectWindow && x < PerfectWindow)
            {
                Effect(fxUpPerfect, Transform, at);
                game.GetPerfect();
            }
            else
            {
                Effect(fxUpGreat, Transform, at);
                game.GetGreat();
            }
            ListPointsTap.RemoveAt(i);
            note.DestroySelf();
            return;
        }
    }

    private void Spawn()
    {
        if (pointTap == null) return;
        PointTap note;
        if (spare.Count > 0)
        {
            note = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            note = GameObject.Instantiate(pointTap.GameObject, Transform).GetComponent<PointTap>()!;
            note.GameObject.Name = "PointTap";
            note.lane = this;
        }
        note.Transform.LocalPosition = new Vector3(SpawnX, 0f, -0.1f);
        note.GameObject.SetActive(true);
        note.Init();
        ListPointsTap.Add(note);
        CheckDifficultyTimeSpawn();
    }

    public void CheckDifficultyTimeSpawn()
    {
        var r = Random.Shared.NextSingle();
        timeSpawnNew = numDifficulty switch
        {
            <= 0 => 1.6f,
            1 => r <= 0.5f ? 1.6f : 1.2f,
            2 => r <= 0.3f ? 1.0f : r <= 0.6f ? 1.2f : 1.6f,
            _ => r <= 0.5f ? 1.0f : 1.4f,
        };
    }

    /// <summary>Takes back a judged or faded note for a later one.</summary>
    public void Recycle(PointTap note)
    {
        note.GameObject.SetActive(false);
        if (!spare.Contains(note)) spare.Add(note);
    }

    // One copy per effect, moved and played again at each use.
    private void Effect(GameObject? template, Transform parent, Vector3 at)
    {
        if (template == null) return;
        if (!shown.TryGetValue(template, out var fx))
        {
            fx = GameObject.Instantiate(template, parent);
            fx.GetComponent<DanceBurst>()!.keep = true;
            shown[template] = fx;
        }
        fx.SetActive(false);
        fx.Transform.LocalPosition = at;
        fx.SetActive(true);
    }
}
