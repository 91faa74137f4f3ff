/*
 * Keeps content items in a plain list, finds them by id with a linear scan, and registers itself
 * in the container as the singleton behind IContentDatabase.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Kit.Rewards;

/// <summary>A list of content items registered at start-up as the game's content database.</summary>
public class ContentDatabase<TItem> : IContentDatabase where TItem : IContentItem
{
    public List<TItem> items = [];

    public IReadOnlyList<TItem> Items => items;

    public int Order => 690;

    public int ServiceId => 690;

    /// <summary>
    /// Ids are compared by case, so "Cat" does not find "cat"; of two items with one id the earlier
    /// wins.
    /// </summary>
    public IContentItem? Get(string id)
    {
        foreach (var item in items)
        {
            if (string.Equals(item.Id, id, StringComparison.Ordinal))
                return item;
        }
        return null;
    }

    /// <summary>
    /// Binds this very instance and reports completion before returning; the error callback is
    /// never called.
    /// </summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<ContentDatabase<TItem>>(this).BindTo<IContentDatabase>().AsSingleton();
        onCompleteCallback?.Invoke();
    }
}
