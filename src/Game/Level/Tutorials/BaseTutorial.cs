using BrindleHollow.Game.Level.Items;

namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>One tutorial of a level: while active it may restrict which taps count.</summary>
public abstract class BaseTutorial : IDisposable
{
    public bool IsActive { get; protected set; }

    public virtual void Dispose()
    {
    }

    public virtual void Show()
    {
    }

    /// <summary>Whether a tap on the item (none for a miss) may count now.</summary>
    public virtual bool CanClickItem(InteractableItem? clickedItem) => true;
}
