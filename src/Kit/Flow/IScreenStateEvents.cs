namespace BrindleHollow.Kit.Flow;

/// <summary>Events a flow state hands to the screen it shows: raised when the screen shows and when it begins to hide.</summary>
public interface IScreenStateEvents
{
    event Action OnShow;

    event Action OnHide;

    void Show();

    void Hide();
}
