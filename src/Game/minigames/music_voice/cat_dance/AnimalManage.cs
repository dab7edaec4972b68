/*
 * Runs the animals around the player's cat. Init draws skins, dresses the band and starts the idle
 * loops; ChangeDance starts the dancing and EndDance the ending. During play UpdateInGame must be
 * called once a frame, as it eases the cat's blend towards the combo and counts down to the next
 * dancer's turn. nameSelects links drawing to dressing: the dancers' skins come first, then the
 * DJ's.
 */
using Engine;
using Engine.Animation;
using Engine.Rigs;

namespace Orvalen.CatRotate;

/// <summary>
/// The band: dancers and a DJ in skins drawn at random, the lit dance floor, and the player's cat,
/// whose "Blend" follows the combo so a long streak makes it dance harder. Now and then a dancer
/// turns about.
/// </summary>
public sealed class AnimalManage : Behaviour
{
    public string[] nameSkins = [];
    public List<int> nameSelects = new();
    public SkeletonAnimation[] AnimalsDance = [];
    public SkeletonAnimation? AnimalDJ;
    public SkeletonAnimation? Background;
    public Animator? aniPlayer;
    public float numBlend;
    public float timeRotate;

    public CatRotateController? controller;

    public void Init()
    {
        // Drawing comes before dressing, which reads nameSelects.
        SelectRandomCharacters();
        ChangeSelectedCharacters();
        // The first turn comes after 2 to 6 whole seconds; later ones follow faster.
        timeRotate = Random.Shared.Next(2, 7);
        AnimalDJ?.Play(AnimalRig.Dj);
        foreach (var dancer in AnimalsDance) dancer.Play(AnimalRig.Idle);
        Background?.Play(DanceFloorRig.DanceFloor);
        // The speed belongs to the entry now playing on track 0, so it can only be set after Play.
        // The floor runs at a quarter speed while the band idles.
        if (Background?.State?.GetCurrent(0) is { } floor) floor.TimeScale = 0.25f;
    }

    public void SelectRandomCharacters()
    {
        nameSelects.Clear();
        var pool = new List<int>(nameSkins.Length);
        for (var i = 0; i < nameSkins.Length; i++) pool.Add(i);
        // Capped at the number of skins, because each pick leaves the pool and drawing from an
        // empty one would fail.
        var wanted = Math.Min(pool.Count, AnimalsDance.Length + 2);
        for (var i = 0; i < wanted; i++)
        {
            var at = Random.Shared.Next(pool.Count);
            nameSelects.Add(pool[at]);
            pool.RemoveAt(at);
        }
        aniPlayer?.SetFloat("Blend1", Random.Shared.Next(0, 5));
    }

    public void ChangeSelectedCharacters()
    {
        // With 4 dancers, picks 0 to 3 go to them and pick 4 to the DJ. If there are too few
        // skins, those left over keep what they wear.
        for (var i = 0; i < AnimalsDance.Length && i < nameSelects.Count; i++) Wear(AnimalsDance[i], nameSkins[nameSelects[i]]);
        if (AnimalDJ != null && AnimalsDance.Length < nameSelects.Count) Wear(AnimalDJ, nameSkins[nameSelects[AnimalsDance.Length]]);
    }

    private static void Wear(SkeletonAnimation animal, string skin)
    {
        animal.SetSkin(skin);
        animal.Rig?.SetToSetupPose();
    }

    public void UpdateInGame()
    {
        var dt = Time.DeltaTime;
        var combo = controller?.numPerfectCombo ?? 0;
        // Closes part of the gap each frame: from 0 towards a combo of 6, a frame of 0.1 seconds
        // adds 6 * 0.2 = 1.2. The cap at 1 keeps a frame longer than half a second from
        // overshooting.
        numBlend += (combo - numBlend) * Math.Min(1f, 2f * dt);
        aniPlayer?.SetFloat("Blend", numBlend);
        timeRotate -= dt;
        if (timeRotate >= 0 || AnimalsDance.Length == 0) return;
        var dancer = AnimalsDance[Random.Shared.Next(AnimalsDance.Length)].Transform;
        // Turning about a vertical axis in a flat world: the dancer mirrors.
        var s = dancer.LocalScale;
        dancer.LocalScale = s with { X = -s.X };
        // The next turn, by whichever dancer is drawn, comes 1 to 2.5 seconds later.
        timeRotate = 1f + (Random.Shared.NextSingle() * 1.5f);
    }

    public void ChangeDance()
    {
        aniPlayer?.SetBool("isDance", true);
        // Dancers draw separately, so two may do the same dance.
        foreach (var dancer in AnimalsDance) dancer.Play(AnimalRig.Dances[Random.Shared.Next(AnimalRig.Dances.Length)]);
        Background?.Play(DanceFloorRig.DanceFloor);
    }

    public void EndDance(bool isLose)
    {
        // On a loss only the player's cat reacts and the band dances on; on a win only the band's
        // animation changes here.
        if (isLose)
        {
            aniPlayer?.SetBool("isEnd", true);
            return;
        }
        foreach (var dancer in AnimalsDance) dancer.Play(AnimalRig.Win);
    }
}
