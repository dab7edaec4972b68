using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;

namespace Orvalen.Kneading;

/// <summary>
/// One kneading level: drag each loose shape onto a free slot of its kind (it locks in as soon as
/// it is near enough), then, once the finished picture shows, pop every bubble over it with the
/// finger. The last bubble completes the level.
/// </summary>
public class LevelController : Behaviour
{
    /// <summary>Seconds on the finished picture before the bubbles can be popped.</summary>
    public const float WaitSeconds = 1f;

    /// <summary>Along a fast slide the pointer is looked at this often (board units), so no bubble is jumped over.</summary>
    public const float SlideStep = 20f;

    public List<Node> listNodes = new();
    public List<Shape> listShapes = new();
    public GameObject? objFull;
    public List<Touch> listTouchsPhase2 = new();
    public int numberInsert = 3;
    public int insertDone;
    public int numberPopitTarget;
    public int numberPopit;
    public bool isDrag;
    public Shape? shapeSelected;
    public GameState currentGameState;
    public Action? ActDone;
    public LevelManagerPan? levelManager;

    /// <summary>Where popped bubbles show their puff.</summary>
    public RectTransform? fxLayer;

    private Vector2 lastPointer;
    private bool hadPointer;

    private RectTransform Board => (RectTransform)Transform;

    public virtual void Init() => SetStart();

    public void SetStart()
    {
        insertDone = 0;
        isDrag = false;
        shapeSelected = null;
        numberInsert = listNodes.Count;
        numberPopitTarget = listTouchsPhase2.Count;
        numberPopit = 0;
        currentGameState = GameState.Collage;
        objFull?.SetActive(false);
        foreach (var bubble in listTouchsPhase2) bubble.Init();
        levelManager = LevelManager.Instance as LevelManagerPan;
    }

    public virtual void OpenTutHand()
    {
    }

    public virtual void OffTutHand()
    {
    }

    public virtual void OffTutHand1()
    {
    }

    public void OnUpdate()
    {
        switch (currentGameState)
        {
            case GameState.Collage: MoveShape(); break;
            case GameState.PopIt: MoveTouchPopit(); break;
        }
    }

    public void MoveShape()
    {
        if (Input.GetMouseButtonDown(0)) Press();
        if (isDrag && shapeSelected != null && Input.GetMouseButton(0))
        {
            shapeSelected.Move(ToBoard(GetPositionInput()));
            CheckResultShape(shapeSelected);
        }
        if (Input.GetMouseButtonUp(0))
        {
            isDrag = false;
            if (shapeSelected != null)
            {
                shapeSelected.MoveBack();
                shapeSelected = null;
            }
        }
    }

    private void Press()
    {
        var screen = GetPositionInput();
        var point = new Vector2(screen.X, screen.Y);
        // The shape drawn on top is the one under the finger.
        for (var i = listShapes.Count - 1; i >= 0; i--)
        {
            var shape = listShapes[i];
            if (shape.isLocked || !shape.GameObject.ActiveInHierarchy || !shape.Rect.ContainsWorldPoint(point)) continue;
            if (shapeSelected == null || shape.Transform.GetSiblingIndex() > shapeSelected.Transform.GetSiblingIndex()) shapeSelected = shape;
        }
        if (shapeSelected == null) return;
        Log.Info("Clicked on UI element: " + shapeSelected.GameObject.Name);
        isDrag = true;
        shapeSelected.Scale(true);
        shapeSelected.Transform.SetAsLastSibling();
        OffTutHand1();
    }

    /// <summary>Locks the shape into the first free slot of its kind it is close enough to, during the drag.</summary>
    public void CheckResultShape(Shape shape)
    {
        foreach (var node in listNodes)
        {
            if (!node.IsMatch(shape)) continue;
            insertDone++;
            node.IsFill = true;
            shape.Move(node.PosNode);
            shape.isLocked = true;
            shapeSelected = null;
            isDrag = false;
            CheckCollageDone();
            SoundManager.Instance?.PlaySoundNote();
            Vibration.Vibrate(30);
            return;
        }
    }

    public void CheckCollageDone()
    {
        if (insertDone < numberInsert) return;
        currentGameState = GameState.Wait;
        Log.Info("ghep done roiii --- ");
        objFull?.SetActive(true);
        foreach (var shape in listShapes) shape.GameObject.SetActive(false);
        SoundManager.Instance?.PlaySoundWin();
        StartCoroutine(BeginPopping());
    }

    private IEnumerator BeginPopping()
    {
        yield return Yielders.Get(WaitSeconds);
        OpenTutHand();
        hadPointer = false;
        currentGameState = GameState.PopIt;
    }

    /// <summary>While the finger is down, every bubble under it (and along its way since the last frame) pops, once.</summary>
    public void MoveTouchPopit()
    {
        if (!Input.GetMouseButton(0))
        {
            hadPointer = false;
            return;
        }
        var at = ToBoard(GetPositionInput());
        var from = hadPointer ? lastPointer : at;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, at) / SlideStep));
        for (var s = 1; s <= steps && currentGameState == GameState.PopIt; s++) PopUnder(Vector2.Lerp(from, at, s / (float)steps));
        lastPointer = at;
        hadPointer = true;
    }

    private void PopUnder(Vector2 point)
    {
        foreach (var bubble in listTouchsPhase2)
        {
            if (bubble.isPopitDone || !bubble.GameObject.ActiveInHierarchy) continue;
            var rect = (RectTransform)bubble.Transform;
            if (Vector2.Distance(rect.AnchoredPosition, point) > rect.SizeDelta.X / 2) continue;
            OffTutHand();
            levelManager?.SpawnPop(bubble.Transform.Position);
            bubble.SetOff();
            SoundManager.Instance?.PlaySoundPop();
            numberPopit++;
            if (numberPopit < numberPopitTarget)
            {
                Vibration.Vibrate(40);
                continue;
            }
            SoundManager.Instance?.PlaySoundWin();
            Log.Error("end game ------");
            currentGameState = GameState.Wait;
            ActDone?.Invoke();
            return;
        }
    }

    /// <summary>The mouse while fewer than two fingers are down, else the first finger.</summary>
    public static Vector3 GetPositionInput()
    {
        if (Input.TouchCount < 2) return new Vector3(Input.MousePosition, 0f);
        var t = Input.GetTouch(0).Position;
        return new Vector3(t, 0f);
    }

    private Vector2 ToBoard(Vector3 screen) => Board.InverseTransformPoint(new Vector2(screen.X, screen.Y));
}
