namespace BrindleHollow.Kit.Flow;

/// <summary>The plain events object of one screen show.</summary>
public sealed class ScreenStateEvents : IScreenStateEvents
{
    public event Action? OnShow;

    public event Action? OnHide;

    public void Show() => OnShow?.Invoke();

    public void Hide() => OnHide?.Invoke();
}
