using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.Updater;

/// <summary>
/// Fans the frame, physics-step and late-frame ticks out to the objects registered for them, in registration order.
/// The frame driver ticks it only while the game runs and is not paused.
/// </summary>
public interface IUpdaterService : IUpdatable, IFixedUpdatable, ILateUpdatable, IRegisterable
{
    /// <summary>Appends the object to the list of each role it implements; an object registered twice is called twice.</summary>
    void Register(object obj);

    /// <summary>Removes the last registration of the object from the list of each role it implements.</summary>
    void Unregister(object obj);
}
