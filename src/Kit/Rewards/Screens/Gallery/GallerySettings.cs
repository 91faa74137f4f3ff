/*
 * Carries the caller's choices for one gallery show behind the read-only interface; what is left
 * unset stays 0, Default or null, while the two currency delegates are required and so must be
 * given in the object initializer.
 */
namespace BrindleHollow.Kit.Rewards.Screens.Gallery;

/// <summary>The plain gallery settings; the currency getter and adder must be given.</summary>
public sealed class GallerySettings : IGallerySettings
{
    public Action<string, Reward>? OnItemOpened { get; set; }

    public Action<string, Reward>? OnItemSelected { get; set; }

    public Action<List<GalleryTabData>>? OnDataPrepared { get; set; }

    public int Reward { get; set; }

    public int RowsCount { get; set; }

    public GalleryScrollDirection ScrollDirection { get; set; }

    public string? Title { get; set; }

    public int SelectedTab { get; set; }

    public Action<string, int>? AdvertisingRewardCallback { get; set; }

    public required Action<int> AddCurrency { get; set; }

    public required Func<int> GetCurrency { get; set; }
}
