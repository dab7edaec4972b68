using Engine.Physics2D;

namespace Skarnel;

/// <summary>
/// The physics layers of drawn lines. The pointer and the line in progress sit on "CurrentDrawing";
/// dots sit on their own layer, which the start and obstacle tests leave out, so a line can begin
/// on a dot while only the dot test sees it.
/// </summary>
public static class DrawingLayers
{
    public const int Things = 11;
    public const int Dot = 12;
    public const int Obstacle = 13;
    public const int CurrentDrawing = 27;
    public const int Failed = 28;
    public const int Linked = 10;

    public const int DotMask = 1 << Dot;
    public const int CurrentDrawingMask = 1 << CurrentDrawing;

    /// <summary>Names the layers once; the names are the same for every game that asks.</summary>
    public static void Name()
    {
        if (LayerMask.NameToLayer("CurrentDrawing") == CurrentDrawing) return;
        LayerMask.SetLayerName(CurrentDrawing, "CurrentDrawing");
        LayerMask.SetLayerName(Things, "Things");
        LayerMask.SetLayerName(Dot, "Dot");
        LayerMask.SetLayerName(Obstacle, "Obstacle");
    }
}
