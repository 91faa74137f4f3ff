namespace BrindleHollow.Engine.Ui;

/// <summary>Where a layout puts its children when they do not fill it: rows upper, middle, lower; columns left, centre, right.</summary>
public enum LayoutAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
