using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>A tutorial hand that follows its path at a steady speed, over and over, until its object is switched off.</summary>
public sealed class TutHand : Behaviour
{
    public const float Speed = 500f;

    public List<Transform> listTransPoint = new();
    public Transform? transHands;
    public List<Vector3>? paths;
    public float delay;
    private Tween tween;
    private bool killed;

    protected override void Start()
    {
        paths ??= listTransPoint.Select(p => p.Position).ToList();
        if (transHands == null || paths.Count < 2 || killed) return;
        var length = 0f;
        for (var i = 1; i < paths.Count; i++) length += Vector3.Distance(paths[i - 1], paths[i]);
        transHands.Position = paths[0];
        tween = transHands.TweenPath([.. paths], length / Speed)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(transHands);
    }

    // The hand is made once: switched off, its path ends for good.
    protected override void OnDisable()
    {
        killed = true;
        if (tween.IsActive) tween.Kill();
    }
}
