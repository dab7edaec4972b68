using System.Numerics;
using Engine;
using Engine.Geometry;
using Engine.UI;

namespace Orvalen;

/// <summary>
/// The game's slicing hook on the engine's slicer: the cut always runs along the knife (vertical for
/// items, horizontal for meat), only a release cuts, and only once per play. A touch that begins on
/// the bars or the strip is the UI's: it neither cuts nor hides the hint.
/// </summary>
public sealed class Cut50Slicer : LinearSlicer2D
{
    /// <summary>Half the length of an item's vertical cut.</summary>
    public const float ItemReach = 5f;

    /// <summary>Half the length of the meat's horizontal cut.</summary>
    public const float MeatReach = 20f;

    /// <summary>The cut last made, in world space, so the pieces can show their cut face.</summary>
    public Segment2D lastCut;

    protected override void Awake()
    {
        PiecesReady += OnPiecesReady;
    }

    protected override void OnPress(int touchId, in Touch touch)
    {
        var game = Cut50Manager.Ins;
        if (game == null || game.isGameDone || game.isCutDone || EventSystem.Current.IsOver(touch.Position))
        {
            SetSlicing(touchId, false);
            return;
        }
        var p = Engine.Physics2D.WorldPointer.ScreenToWorld(touch.Position);
        SetSegment(touchId, new Segment2D(new Vector2(p.X, -ItemReach), new Vector2(p.X, ItemReach)));
        SetSlicing(touchId, true);
        game.TurnOffTut();
    }

    protected override void OnHold(int touchId, in Touch touch)
    {
        if (IsSlicing(touchId)) SetSegment(touchId, KnifeSegment());
    }

    protected override void OnRelease(int touchId, in Touch touch)
    {
        var game = Cut50Manager.Ins;
        if (!SlicingEnabled || !IsSlicing(touchId) || game == null || game.isGameDone || game.isCutDone) return;
        SetSlicing(touchId, false);
        // A quick tap runs no hold frame: the knife, not the press, says where the cut goes.
        var cut = KnifeSegment();
        SetSegment(touchId, cut);
        SlicingEnabled = false;
        lastCut = cut;
        game.StartCut();
        Slice(cut);
    }

    /// <summary>The cut the knife stands over now.</summary>
    public Segment2D KnifeSegment()
    {
        var game = Cut50Manager.Ins;
        var at = game?.pointKnife?.Position ?? Vector3.Zero;
        return game is { isCutMeat: true }
            ? new Segment2D(new Vector2(-MeatReach, at.Y), new Vector2(MeatReach, at.Y))
            : new Segment2D(new Vector2(at.X, -ItemReach), new Vector2(at.X, ItemReach));
    }

    private void OnPiecesReady(Sliceable2D whole, IReadOnlyList<GameObject> pieces)
    {
        var game = Cut50Manager.Ins;
        if (game == null) return;
        if (pieces.Count < 2)
        {
            game.LoseGame();
            return;
        }
        game.objAll1 = pieces[0];
        game.objAll2 = pieces[1];
        game.Endgame();
    }
}
