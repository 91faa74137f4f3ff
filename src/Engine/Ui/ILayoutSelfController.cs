namespace BrindleHollow.Engine.Ui;

/// <summary>A component that sets its own object's rectangle during a layout pass, before any group sets the children.</summary>
public interface ILayoutSelfController
{
    /// <summary>Sets the rectangle along one axis (0 across, 1 up).</summary>
    void SetLayout(int axis);
}
