/*
 * Lends out pooled level buttons and lays them out in a scrolling panel. Build makes the pool,
 * scroll view and layout once, from whichever of Awake or Add comes first, so the size, axis and
 * template fields must be set before then. Add and Remove move buttons between the panel and the
 * pool and keep listContentObject in step. With centring on, Update scales the buttons by their
 * distance from the middle and eases the scroll towards the nearest, pausing that pull around a
 * drag.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace OnelineGame;

/// <summary>
/// A scrolling grid of level buttons built at run time: a pool of 200 copies of the button
/// template, a scroll view over a content panel laid out in rows from the top left (or one row
/// when horizontal). Optionally the button nearest the middle grows and is scrolled to.
/// </summary>
public sealed class GridView : Behaviour
{
    public const int PooledButtons = 200;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public Vector2 cellSize = new(170, 170);
    public Vector2 Spacing = new(36, 36);
    public Axis GridViewaxis = Axis.Vertical;
    public GameObject? contentPrefap;
    public bool isTargetToCenter;
    public Vector2 top = new(0, 1);
    public int selectedId;
    public bool isDraging;
    public RectTransform? contentPanel;
    public ScrollRect? scrollRect;
    public Transform? buttonPools;
    public List<SelectLevelButton> listContentObject = new();

    /// <summary>
    /// Unscaled time at which isDraging is dropped; a negative value means no countdown is running.
    /// </summary>
    private float dragClearAt = -1f;

    private bool built;

    protected override void Awake() => Build();

    /// <summary>Builds the pool, scroll view and content once; the level grid may ask for buttons before this wakes.</summary>
    private void Build()
    {
        if (built) return;
        built = true;
        var rect = (RectTransform)Transform;
        var pools = rect.AddChild("Pools", Anchors.Center);
        // The pool's parent stays inactive, so buttons parked under it are neither drawn nor
        // updated.
        pools.GameObject.SetActive(false);
        buttonPools = pools;
        if (contentPrefap != null) SimplePool.Preload(contentPrefap, PooledButtons, pools);
        rect.GameObject.AddComponent<RectMask2D>();
        var scroll = rect.AddChild("Scroll", Anchors.Stretch);
        scroll.AddImage(null, new Color(1, 1, 1, 0));
        scrollRect = scroll.GameObject.AddComponent<ScrollRect>();
        scrollRect.MovementType = MovementType.Elastic;
        scrollRect.Elasticity = 0.1f;
        // A drag cancels the countdown. The first scroll change after it starts 0.5 s, and later
        // changes from the glide do not extend it, since dragClearAt is no longer negative.
        scrollRect.OnValueChanged.AddListener(_ => { if (scrollRect.IsDragging) { isDraging = true; dragClearAt = -1f; } else if (isDraging && dragClearAt < 0f) dragClearAt = Time.UnscaledTime + 0.5f; });
        var vertical = GridViewaxis == Axis.Vertical;
        contentPanel = scroll.AddChild("ContentPanel", vertical ? Anchors.Top : Anchors.Left, pivot: vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f));
        contentPanel.AddImage(null, new Color(1, 1, 1, 0));
        var layout = contentPanel.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = cellSize;
        layout.Spacing = Spacing;
        var fitter = contentPanel.GameObject.AddComponent<ContentSizeFitter>();
        if (vertical)
        {
            var pitch = cellSize.X + Spacing.X;
            // Columns are rounded to the nearest count, not down: with a pitch of 170 + 36 = 206,
            // a width of 1000 gives 4.85, so 5 columns. A narrow view still gets one.
            var k = Math.Max(1, (int)Math.Round(rect.Rect.Width / pitch, MidpointRounding.ToEven));
            // The last column has no gap after it: 5 * 206 - 36 = 994.
            contentPanel.SizeDelta = new Vector2((k * pitch) - Spacing.X, 0);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = k;
            fitter.VerticalFit = FitMode.PreferredSize;
            scrollRect.Horizontal = false;
            scrollRect.Vertical = true;
        }
        else
        {
            layout.Constraint = GridConstraint.FixedRowCount;
            layout.ConstraintCount = 1;
            layout.ChildAlignment = TextAnchor.MiddleLeft;
            fitter.HorizontalFit = FitMode.PreferredSize;
            scrollRect.Horizontal = true;
            scrollRect.Vertical = false;
        }
        scrollRect.Content = contentPanel;
    }

    protected override void OnEnable()
    {
        if (scrollRect == null) return;
        scrollRect.HorizontalNormalizedPosition = top.X;
        scrollRect.VerticalNormalizedPosition = top.Y;
    }

    public SelectLevelButton? Add()
    {
        // Does nothing once built; it is needed when a caller's OnEnable runs before this object's
        // Awake.
        Build();
        if (contentPrefap == null || contentPanel == null) return null;
        var obj = SimplePool.Spawn(contentPrefap, Vector3.Zero, 0f);
        obj.Transform.SetParent(contentPanel, false);
        // A reused button may still be enlarged by the centring in Update.
        obj.Transform.LocalScale = Vector3.One;
        var button = obj.GetComponent<SelectLevelButton>();
        if (button != null) listContentObject.Add(button);
        return button;
    }

    public void Remove(SelectLevelButton button)
    {
        button.Transform.SetParent(buttonPools, false);
        listContentObject.Remove(button);
        SimplePool.Despawn(button.GameObject);
    }

    protected override void Update()
    {
        if (dragClearAt >= 0f && Time.UnscaledTime >= dragClearAt)
        {
            isDraging = false;
            dragClearAt = -1f;
        }
        if (!isTargetToCenter || scrollRect == null || listContentObject.Count == 0) return;
        var centre = ((RectTransform)Transform).WorldRect.Center;
        var pitch = cellSize.X + Spacing.X;
        var nearest = float.MaxValue;
        for (var i = 0; i < listContentObject.Count; i++)
        {
            var at = ((RectTransform)listContentObject[i].Transform).WorldRect.Center;
            var d = Vector2.Distance(at, centre) / 100f;
            // Distance is in hundreds of units: at the middle the scale is 1.8, at 50 units 1.4,
            // and from 100 units on 1.
            listContentObject[i].Transform.LocalScale = new Vector3(d < 1f ? 1.8f - (0.8f * d) : 1f);
            // When no button lies within one pitch of the middle, selectedId keeps its earlier
            // value.
            if (d * 100f < pitch && d < nearest)
            {
                nearest = d;
                selectedId = i;
            }
        }
        // Scaling and selection go on during a drag, but the pull must not fight the user's
        // finger.
        if (isDraging) return;
        // At 60 frames a second this covers about 8% of the remaining way per frame; the cap at 1
        // stops a long frame from overshooting.
        var k = Math.Min(1f, 5f * Time.DeltaTime);
        // Index 2 of 5 buttons gives 0.5; a lone button takes 0, which avoids dividing by zero.
        var goal = listContentObject.Count > 1 ? selectedId / (float)(listContentObject.Count - 1) : 0f;
        scrollRect.HorizontalNormalizedPosition += (goal - scrollRect.HorizontalNormalizedPosition) * k;
        scrollRect.VerticalNormalizedPosition += (0f - scrollRect.VerticalNormalizedPosition) * k;
    }
}
