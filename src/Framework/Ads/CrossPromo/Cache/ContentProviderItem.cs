/*
 * Tracks one cached URL and derives its Status from the file descriptor, the expiration date and
 * the running download.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>One creative URL in the cache index: its file, when it must be revalidated and when it was last used.</summary>
public sealed class ContentProviderItem
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(2);

    /// <summary>
    /// The dates start at the present moment, so a new item without a file is not taken for long
    /// unused at the next clean-up.
    /// </summary>
    public ContentProviderItem()
    {
        var now = (GameLoop.Current?.Clock ?? WallClock.System).UtcNow;
        ExpirationDate = now + Lifetime;
        LastUseTime = now;
    }

    public ContentFileDescriptor? FileDescriptor { get; set; }

    public DateTime ExpirationDate { get; set; }

    public DateTime LastUseTime { get; set; }

    /// <summary>
    /// Left out of the index because a running download ends with the process; a loaded item starts
    /// with none.
    /// </summary>
    [JsonIgnore]
    public TaskCompletionSource<IContentFileDescriptor?>? Download { get; set; }

    [JsonIgnore]
    public bool IsExpired => FileDescriptor != null && (GameLoop.Current?.Clock ?? WallClock.System).UtcNow > ExpirationDate;

    [JsonIgnore]
    public bool IsDownloading => Download != null;

    [JsonIgnore]
    public ContentProviderItemStatus Status =>
        IsDownloading ? ContentProviderItemStatus.Downloading
        : FileDescriptor == null ? ContentProviderItemStatus.Empty
        : IsExpired ? ContentProviderItemStatus.Expired
        : ContentProviderItemStatus.Ready;
}
