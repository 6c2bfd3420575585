namespace MoonlightLodge.Engine;

/// <summary>
/// Where a widget sits in its parent's rectangle. The same point of the widget is placed on
/// that point of the parent (a top-right widget has its top-right corner at the parent's), then
/// moved by the widget's offset. Fill covers the whole parent and ignores size and offset.
/// </summary>
public enum UIAnchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Fill,
}
