using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Level.Events;

/// <summary>How level code reaches the hub: looked up in the global container and kept once found.</summary>
public static class LevelEventServices
{
    private static ICommonLevelEvents? commonEvents;

    public static ICommonLevelEvents? CommonEvents => commonEvents ??= Facade.GetService<ICommonLevelEvents>();
}
