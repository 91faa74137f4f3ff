using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>
/// What one show of the gallery needs from its caller: the soft currency to read and change, the video's grant,
/// the look overrides, and the callbacks through which it reports opened and selected items.
/// </summary>
public interface IGallerySettings : IScreenSettings
{
    /// <summary>After a random item was opened and presented, with the tab id and the item.</summary>
    Action<string, Reward>? OnItemOpened { get; }

    /// <summary>After the player selected an item, with the tab id and the item.</summary>
    Action<string, Reward>? OnItemSelected { get; }

    /// <summary>Once the tabs are built and before they are sorted; the caller may change them here.</summary>
    Action<List<GalleryTabData>>? OnDataPrepared { get; }

    /// <summary>The soft currency that a watched video grants.</summary>
    int Reward { get; }

    /// <summary>Cells per row (or per page side); 0 keeps the screen's own.</summary>
    int RowsCount { get; }

    GalleryScrollDirection ScrollDirection { get; }

    /// <summary>The title; empty keeps the screen's own.</summary>
    string? Title { get; }

    /// <summary>The tab shown first.</summary>
    int SelectedTab { get; }

    /// <summary>After the video's grant, with the placement and the amount.</summary>
    Action<string, int>? AdvertisingRewardCallback { get; }

    /// <summary>Adds soft currency; a negative amount takes it away.</summary>
    Action<int> AddCurrency { get; }

    Func<int> GetCurrency { get; }
}
