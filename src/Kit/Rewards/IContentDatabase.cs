using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Rewards;

/// <summary>The content items of the game, found by id.</summary>
public interface IContentDatabase : IRegisterable
{
    /// <summary>The first item whose id equals <paramref name="id"/> exactly, or none.</summary>
    IContentItem? Get(string id);
}
