/*
 * Keeps downloaded creatives on disk under one root folder, indexed by URL in a JSON file. The
 * constructor prepares the folder through Prepare, PrepareOnce and LoadContext before a first
 * request can arrive. RequestFileAsync then answers from the index, joins a running download or
 * starts its own, which lands in the temp folder and is moved by Replace into the data folder. The
 * shared state is the index in context, written out by SaveContext; a replaced file that is still
 * referenced goes on its junk list, which the next start deletes.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Ads.CrossPromo.Api;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>
/// The file cache of creatives: a fresh copy at once, otherwise one download per URL that revalidates the copy held.
/// It cleans itself at start-up, keeps replaced files while they are in use, and wipes itself once on a full disk.
/// Only paths inside its own folder are ever read, moved or deleted, whatever the index says.
/// </summary>
public sealed class ContentProvider
{
    public const string ContextFileName = "context.json";
    private const string Tag = CrossPromoDebug.ContentProviderTag;
    /// <summary>
    /// Counted from the last use, whereas ContentProviderItem.Lifetime counts from the last
    /// download or revalidation: a file last confirmed and used three days ago is expired yet kept,
    /// so its ETag can still spare a full download.
    /// </summary>
    private static readonly TimeSpan StaleAfter = TimeSpan.FromDays(5);
    private static readonly TimeSpan SaveInterval = TimeSpan.FromMinutes(5);
    private readonly IApiClient apiClient;
    private ContentProviderContext context = new();
    private DateTime lastSaveTime;
    private bool mayWipe = true;

    /// <summary>
    /// Runs the whole preparation synchronously, so disk errors other than a full disk leave
    /// through the constructor. The folder must belong to the cache alone, since a missing or
    /// unreadable index empties it.
    /// </summary>
    public ContentProvider(string path, IApiClient apiClient)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(apiClient);
        RootPath = System.IO.Path.GetFullPath(path);
        this.apiClient = apiClient;
        lastSaveTime = Now;
        Prepare();
    }

    public bool IsReady { get; private set; }

    public string RootPath { get; }

    public string TempPath => System.IO.Path.Combine(RootPath, "temp");

    public string DataPath => System.IO.Path.Combine(RootPath, "data");

    public string ContextFilePath => System.IO.Path.Combine(RootPath, ContextFileName);

    public ContentProviderContext Context => context;

    // Taken when made: the cache is also written from downloads that end on pool threads.
    private readonly TimeProvider clock = GameLoop.Current?.Clock.Provider ?? TimeProvider.System;

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>A local file for <paramref name="url"/>; none when nothing could ever be downloaded.</summary>
    public async Task<IContentFileDescriptor?> RequestFileAsync(string url, string extension, string promoType, CancellationToken cancellationToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(url);
        var targetFolder = System.IO.Path.Combine(DataPath, SafeName(promoType), SafeName(extension));
        if (context.CachedItems.TryGetValue(url, out var item))
        {
            // A second request for the same URL waits for the first one's task and shares its
            // outcome, be it a file, no file, an exception or a cancellation.
            if (item.Download is { } running)
            {
                CrossPromoDebug.Log(Tag, $"{url} requested cache item with status: {ContentProviderItemStatus.Downloading}");
                return await running.Task;
            }
            // An expired file falls through to a new request, which sends its ETag; so does an
            // item whose earlier download gave no file, but without a tag.
            if (item.FileDescriptor != null && !item.IsExpired)
            {
                CrossPromoDebug.Log(Tag, $"{url} requested cache item with status: {ContentProviderItemStatus.Ready}");
                item.LastUseTime = Now;
                SaveContext(false);
                return item.FileDescriptor;
            }
        }
        else
        {
            item = new ContentProviderItem();
            context.CachedItems[url] = item;
        }
        // Made before Download is set: a failure here leaves no unfinished task that later
        // requests would wait on.
        Directory.CreateDirectory(targetFolder);
        CrossPromoDebug.Log(Tag, $"URL: {url} requested cache item with status: {item.Status}");
        var download = new TaskCompletionSource<IContentFileDescriptor?>(TaskCreationOptions.RunContinuationsAsynchronously);
        item.Download = download;
        try
        {
            var tempFile = System.IO.Path.Combine(TempPath, Guid.NewGuid().ToString("D") + (extension.Length > 0 ? "." + SafeName(extension) : ""));
            Directory.CreateDirectory(TempPath);
            var response = await apiClient.DownloadFileAsync(url, tempFile, Unquote(item.FileDescriptor?.ETag), cancellationToken);
            CrossPromoDebug.Log(Tag, $"URL: '{url}' downloading complete with code {response.ResponseCode}");
            // 304 confirms the held file and extends it by two days; 200 with a path swaps in the
            // new file. After other answers the item stays as it was, so the caller gets the old
            // expired file or, on a first download, null.
            if (response.ResponseCode == 304 && item.FileDescriptor != null)
                item.ExpirationDate = Now + ContentProviderItem.Lifetime;
            else if (response.ResponseCode == 200 && response.Path != null)
                Replace(item, response.Path, targetFolder, Quote(response.ETag));
            item.LastUseTime = Now;
            // Cleared before the save, while waiting callers are released only after the index has
            // been written.
            item.Download = null;
            SaveContext(true);
            download.TrySetResult(item.FileDescriptor);
            return item.FileDescriptor;
        }
        catch (OperationCanceledException)
        {
            CrossPromoDebug.Log(Tag, "URL: '" + url + "' downloading canceled.");
            item.Download = null;
            download.TrySetCanceled(cancellationToken);
            throw;
        }
        catch (Exception e)
        {
            // The failure reaches waiting callers through the task and this caller through the
            // rethrow; with Download cleared, the next request tries again.
            CrossPromoDebug.Log(Tag, "URL: '" + url + "' downloading aborted.");
            item.Download = null;
            download.TrySetException(e);
            throw;
        }
    }

    /// <summary>Writes the index; unless forced, at most once every 5 minutes.</summary>
    public void SaveContext(bool force)
    {
        if (!force && Now - lastSaveTime < SaveInterval)
            return;
        Directory.CreateDirectory(RootPath);
        // Written beside the index and then moved over it, so an interrupted write leaves the
        // previous index whole.
        var temporary = ContextFilePath + ".tmp";
        File.WriteAllText(temporary, JsonConvert.SerializeObject(context));
        File.Move(temporary, ContextFilePath, overwrite: true);
        lastSaveTime = Now;
    }

    private void Replace(ContentProviderItem item, string downloaded, string targetFolder, string? eTag)
    {
        if (!IsInside(downloaded))
            throw new InvalidOperationException("The downloaded file lies outside the cache.");
        var target = System.IO.Path.Combine(targetFolder, System.IO.Path.GetFileName(downloaded));
        File.Move(downloaded, target, overwrite: true);
        if (item.FileDescriptor is { } previous)
        {
            // Releasing the last reference deletes the file and clears Path. A path that survives
            // means someone still holds the file, so it is noted for deletion at the next start.
            previous.ReleaseReference();
            if (previous.Path != null)
                context.JunkFiles.Add(previous.Path);
        }
        item.FileDescriptor = new ContentFileDescriptor { Path = target, ETag = eTag };
        item.ExpirationDate = Now + ContentProviderItem.Lifetime;
    }

    /// <summary>
    /// Makes at most two passes. A full disk on the first drops the items last used before that
    /// moment; the second reloads the stored index and discards entries whose files are gone. If
    /// the disk is still full, IsReady stays false.
    /// </summary>
    private void Prepare()
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                PrepareOnce();
                IsReady = true;
                return;
            }
            catch (IOException e) when (IsDiskFull(e))
            {
                Log.Error("Not enough disk space!");
                Log.Exception(e);
                if (!mayWipe)
                    return;
                mayWipe = false;
                DropItems(TimeSpan.Zero);
            }
        }
    }

    /// <summary>
    /// The index has to be read first, because it names the junk files and the items to drop. The
    /// temp folder can only hold leftovers of an earlier run at this point, so it goes whole.
    /// </summary>
    private void PrepareOnce()
    {
        context = LoadContext() ?? new ContentProviderContext();
        if (Directory.Exists(TempPath))
            Directory.Delete(TempPath, recursive: true);
        foreach (var junk in context.JunkFiles)
            DeleteInside(junk);
        DropItems(StaleAfter);
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(TempPath);
    }

    /// <summary>
    /// The stored index. Without one the files in the folder belong to nothing, so they go and the cache starts
    /// empty; an unreadable index is first set aside as "context.json.unreadable" and logged, and is kept.
    /// </summary>
    private ContentProviderContext? LoadContext()
    {
        var index = new SafeFile(ContextFilePath, "Cross-promotion cache index");
        if (index.TryLoad(ParseContext, out var loaded))
        {
            // JSON can carry null for either collection or for entries in them, which would break
            // the loops in PrepareOnce and DropItems.
            loaded.CachedItems ??= new(StringComparer.Ordinal);
            loaded.JunkFiles ??= [];
            loaded.CachedItems = new(loaded.CachedItems.Where(pair => pair.Value != null), StringComparer.Ordinal);
            loaded.JunkFiles.RemoveAll(path => path == null);
            return loaded;
        }
        ClearAllButSetAside();
        return null;
    }

    /// <summary>
    /// Type names and reference metadata in the file are ignored. A text that yields null, such as
    /// "null", throws rather than passing for an empty index.
    /// </summary>
    private static ContentProviderContext ParseContext(string text) =>
        JsonConvert.DeserializeObject<ContentProviderContext>(text, new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        }) ?? throw new JsonSerializationException("It holds no index.");

    private void ClearAllButSetAside()
    {
        if (!Directory.Exists(RootPath))
            return;
        var setAside = ContextFileName + ".unreadable";
        foreach (var entry in new DirectoryInfo(RootPath).EnumerateFileSystemInfos())
        {
            if (entry is FileInfo && entry.Name.StartsWith(setAside, StringComparison.Ordinal))
                continue;
            // A recursive delete removes a link itself, never what it points to.
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    /// <summary>Drops items whose file is gone or lies outside the cache, and items unused for longer than <paramref name="unusedFor"/>.</summary>
    private void DropItems(TimeSpan unusedFor)
    {
        // With five days, an item last used six days ago goes and one used four days ago stays if
        // its file is there. An item without a file descriptor is judged by its last use alone.
        var limit = Now - unusedFor;
        foreach (var (url, item) in context.CachedItems.ToList())
        {
            var path = item.FileDescriptor?.Path;
            var fileGone = item.FileDescriptor != null && (path == null || !IsInside(path) || !File.Exists(path));
            if (!fileGone && item.LastUseTime >= limit)
                continue;
            context.CachedItems.Remove(url);
            if (path != null)
                DeleteInside(path);
        }
    }

    private void DeleteInside(string path)
    {
        if (IsInside(path) && File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Refuses relative paths and resolves ".." before comparing. The separator after the root
    /// matters: with the root "/cache", "/cache2/a" would otherwise pass.
    /// </summary>
    private bool IsInside(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || !System.IO.Path.IsPathFullyQualified(path))
            return false;
        var full = System.IO.Path.GetFullPath(path);
        return full.StartsWith(RootPath + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    /// <summary>Full disk or quota: the Windows codes, and on other systems the errno values the runtime reports.</summary>
    public static bool IsDiskFull(IOException exception) =>
        exception.HResult is unchecked((int)0x80070027) or unchecked((int)0x80070070)
        || (!OperatingSystem.IsWindows() && exception.HResult is 28 or 122);

    /// <summary>
    /// Strips separators and dots, so the result is a single folder name: "../mp4" becomes "mp4",
    /// and "..." becomes "other".
    /// </summary>
    private static string SafeName(string name)
    {
        var safe = new string([.. name.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')]);
        return safe.Length == 0 ? "other" : safe;
    }

    private static string? Quote(string? eTag) => string.IsNullOrEmpty(eTag) ? null : "\"" + eTag + "\"";

    /// <summary>
    /// The download call is given the bare tag, while the index stores it in quotes; an empty tag
    /// becomes null in both directions.
    /// </summary>
    private static string? Unquote(string? eTag) => string.IsNullOrEmpty(eTag) ? null : eTag.Trim('"');
}
