/*
 * Shows one of several praise pictures with the voice clip of the same index. Play with a position
 * counts the call, picks an index and moves the object, but shows the pick only on alternate
 * calls; Play without arguments shows it at once. Both end in Show, which hides the other pictures
 * and schedules HideAll after ShowSeconds.
 */
using System.Numerics;
using BlockPuzzle;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace Orvalen;

/// <summary>Spoken praise with its picture, shown on every second animated clear.</summary>
public sealed class FxVoice : Behaviour
{
    public const float ShowSeconds = 1.5f;

    public List<GameObject> particles = new();
    public List<AudioClip> voiceAudios = new();
    public int i = -1;
    public int lastAddscore;
    public int lastShow;
    public BlockRandom? random;

    private Action? hide;

    protected override void Start()
    {
        hide = HideAll;
        HideAll();
    }

    public void Play(Vector3 position, int addScore)
    {
        // Counts calls, not points. From zero, call 1 gives a gap of 1 and shows nothing, call 2
        // gives 2 and shows, and call 4 is the next to show.
        lastAddscore++;
        Pick();
        Transform.Position = position with { Z = Transform.Position.Z };
        if (lastAddscore - lastShow > 1)
        {
            lastShow = lastAddscore;
            Show();
        }
    }

    /// <summary>Shows the current pick whatever the count says.</summary>
    public void Play()
    {
        if (i < 0) Pick();
        Show();
    }

    private void Pick()
    {
        if (voiceAudios.Count < 2)
        {
            // One clip cannot differ from itself: it is simply picked again.
            i = 0;
            return;
        }
        // Draws until the index differs from the last one, which needs at least two clips to end.
        // Without a random source it steps to the next index and wraps round.
        var next = i;
        while (next == i) next = random?.Range(0, voiceAudios.Count) ?? (i + 1) % voiceAudios.Count;
        i = next;
    }

    private void Show()
    {
        if (i < 0 || i >= particles.Count) return;
        HideAll();
        var visual = particles[i];
        visual.SetActive(true);
        Tweener.Kill(visual.Transform, true);
        visual.Transform.LocalScale = new Vector3(0.3f);
        visual.Transform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        if (i < voiceAudios.Count) AudioManager.Instance?.PlaySound(voiceAudios[i]);
        // Drops the hide left from an earlier praise, which would otherwise cut this one short.
        CancelInvoke();
        Invoke(hide ??= HideAll, ShowSeconds);
    }

    private void HideAll()
    {
        foreach (var p in particles) p.SetActive(false);
    }
}
