namespace Engine.UI;

/// <summary>How an image covers its rect.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rect (or fitted, with preserve aspect).</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only part of the sprite is shown: a bar, a pie or a clock sweep.</summary>
    Filled,
}

/// <summary>The way a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around one corner. Origins: 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.</summary>
    Radial90,

    /// <summary>A sweep around the middle of one edge. Origins: 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,

    /// <summary>A full clock sweep around the centre, starting towards one edge. Origins: 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
