namespace Engine.UI;

/// <summary>
/// Something with a size to offer a layout: minimum, preferred and flexible (a share of the space
/// left over) along each axis. A negative value means "no opinion".
/// </summary>
public interface ILayoutElement
{
    /// <summary>Works out the horizontal sizes; children have already been asked.</summary>
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Higher priority wins where several components on an object give a size.</summary>
    int LayoutPriority { get; }
}

/// <summary>Something that sets rects during a layout pass (layout groups, size fitters).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that places its children (as opposed to sizing itself).</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller that sizes its own rect.</summary>
public interface ILayoutSelfController : ILayoutController;
