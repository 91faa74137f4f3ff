namespace BrindleHollow.Kit.Builder;

/// <summary>How the builder camera pans under a drag and coasts after it.</summary>
public sealed class BuilderScrollData
{
    public float widthSensitivity;
    public float inertia;
    public float inertiaStopSpeed;

    public float WidthSensitivity => widthSensitivity;

    public float Inertia => inertia;

    public float InertiaStopSpeed => inertiaStopSpeed;
}
