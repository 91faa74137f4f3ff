/*
 * Runs one request for the install's A/B manifest, from stored data through download and merge
 * back to storage. RequestAbTestManifestAsync drives it: it reads the stored manifest, passes its
 * entity tag to the derived class's DownloadManifestAsync, merges the answer and stores the result
 * if it changed. CreateManifestFromJson lets the derived class turn a body into a manifest and
 * also sets the held server model, which the merge searches for groups. That model is instance
 * state without a lock.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Telemetry.Analytics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>
/// Downloads the server manifest and merges it into the stored one: the first download draws the install's group,
/// later ones keep it while the server still offers it and always take the newest configuration. Whatever the
/// network does, a manifest comes back. The last server manifest is kept in "ab_test_manifest.json".
/// </summary>
public abstract class AbTestApiClient : IAbTestApiClient
{
    public const string ManifestFileName = "ab_test_manifest.json";

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(AbTestServiceUtils.DefaultSettings);
    /// <summary>
    /// OffersGroup reads this during a merge, so it must come from the same body as the manifest
    /// being merged.
    /// </summary>
    private AbTestManifestModel? remoteManifestModel;
    private string? localManifestGroup;

    protected AbTestApiClient(IEventLogger? eventLogger, string? dataFolder = null)
    {
        EventLogger = eventLogger;
        DataFolder = dataFolder ?? Application.DataFolder;
    }

    public IEventLogger? EventLogger { get; }

    /// <summary>The folder of "ab_test_manifest.json".</summary>
    public string DataFolder { get; }

    public string? LocalManifestGroup => localManifestGroup;

    /// <summary>The last server manifest; none before the first download or after a body that did not parse.</summary>
    public IAbTestManifestModel? RemoteManifestModel => remoteManifestModel;

    /// <summary>The response code, the manifest built from a 200 body, and the answer's entity tag without quotes.</summary>
    public abstract Task<(int Code, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken);

    public async Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken cancellationToken)
    {
        // Data of another version is dropped before it is read, so neither its group nor its
        // entity tag reaches the request.
        if (!string.Equals(serviceData.ManifestVersion, AbTestServiceData.CurrentManifestVersion, StringComparison.OrdinalIgnoreCase))
        {
            serviceData.ManifestVersion = null;
            serviceData.ManifestData = null;
            serviceData.SetModified();
        }
        var local = AbTestServiceData.ReadManifest(serviceData.ManifestData);
        AbTestManifest? remote = null;
        string? remoteETag = null;
        // A parse failure leaves this at 200 and remote at null, so the check after the catches
        // does not overwrite Corrupted and the merge still changes nothing.
        var code = 200;
        var error = AbTestManifestErrorStatus.None;
        try
        {
            (code, remote, remoteETag) = await DownloadManifestAsync(local?.ETag, cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Any value other than 200 and 304 would do: it skips the merge and leaves the
            // manifest file alone.
            code = -1;
            Log.Warning("Failed to request AB Test manifest due to timeout. Return default manifest.");
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or InvalidCastException or ArgumentException)
        {
            error = AbTestManifestErrorStatus.Corrupted;
            Log.Exception(e);
            Log.Error("Failed to parse AB Test manifest. Return default manifest.");
        }
        // Any other code counts as TimedOut while a network is reachable, even a 304. That does no
        // harm when a manifest is stored, because the status is used only if local is still null
        // below.
        if (code != 200)
            error = InternetReachability.Current != Reachability.NotReachable ? AbTestManifestErrorStatus.TimedOut : AbTestManifestErrorStatus.NoInternet;

        var changed = MergeManifests(ref local, remote, code, remoteETag);
        if (local == null)
        {
            // Nothing was stored and nothing usable arrived. The default is stored too, so that a
            // later request can update it instead of joining again.
            local = AbTestManifest.CreateDefault();
            SendJoin(local, error);
            Store(serviceData, local);
        }
        else if (changed)
        {
            Store(serviceData, local);
        }

        // A 304 brings no body, so the server model is taken from the file that an earlier 200
        // wrote.
        if (code == 200)
            WriteServerManifest();
        else if (code == 304)
            ReadServerManifest();
        localManifestGroup = local.AbTestGroupName;
        return local;
    }

    /// <summary>Clears the held server manifest and builds a merged manifest from a server body; a body that is no JSON object throws.</summary>
    protected AbTestManifest CreateManifestFromJson(string text)
    {
        remoteManifestModel = null;
        JObject json;
        try
        {
            json = JObject.Parse(text);
        }
        catch (JsonReaderException e)
        {
            Log.Error("[ABTest] An error has occured while parsing ABTest manifest: " + e.Message);
            // JsonReaderException is a JsonException, so a request that parses its body here
            // reports it as Corrupted.
            throw;
        }
        remoteManifestModel = json.ToObject<AbTestManifestModel>(Serializer) ?? new AbTestManifestModel();
        return remoteManifestModel.ToManifest();
    }

    /// <summary>
    /// Returns whether local must be stored. With no local manifest the remote one is taken whole,
    /// group included; otherwise only its configuration, version and tag are copied. For example,
    /// an install in "b" stays in "b" when the server offers "a" and "b", whatever group remote
    /// holds. If the server offers just "a" and "c", local becomes the default, the exit event is
    /// sent, and the new configuration goes onto that default.
    /// </summary>
    private bool MergeManifests(ref AbTestManifest? local, AbTestManifest? remote, int code, string? eTag)
    {
        if (remote == null || code != 200)
            return false;
        if (local == null)
        {
            remote.ETag = eTag;
            local = remote;
            SendJoin(local, AbTestManifestErrorStatus.None);
            return true;
        }
        if (local.AbTestGroupName != AbTestManifest.HardcodedGroupName && !OffersGroup(local.AbTestGroupName))
        {
            local = AbTestManifest.CreateDefault();
            EventLogger?.SendEvent("ab_test_exit", null);
        }
        // Read after a possible reset and before the overwrite, so an install that has just left
        // its group is compared with the default's version.
        var previousVersion = local.RemoteConfigVersion;
        local.RemoteConfigData = remote.RemoteConfigData;
        local.RemoteConfigVersion = remote.RemoteConfigVersion;
        local.ETag = eTag;
        if (previousVersion != local.RemoteConfigVersion)
            EventLogger?.SendEvent("config_change", new Dictionary<string, string> { ["version"] = local.RemoteConfigAlias });
        // True even for an unchanged version, since the data and tag were replaced.
        return true;
    }

    /// <summary>
    /// A null group, or a server model without test data, counts as not offered; names are compared
    /// with case.
    /// </summary>
    private bool OffersGroup(string? group) =>
        group != null && remoteManifestModel?.Test?.Data is { } groups && groups.Properties().Any(p => p.Name == group);

    private void SendJoin(AbTestManifest manifest, AbTestManifestErrorStatus error)
    {
        if (EventLogger == null)
            return;
        // A good manifest without test data has no group to report, so the configuration alias
        // stands in; after an error the group name is sent.
        var group = error == AbTestManifestErrorStatus.None && manifest.AbTestData == null ? manifest.RemoteConfigAlias : manifest.AbTestGroupName;
        EventLogger.SendEvent("ab_test_join", new Dictionary<string, string>
        {
            ["af_param_test"] = "",
            ["af_param_group"] = group ?? "",
            ["af_param_hc"] = error == AbTestManifestErrorStatus.None ? "0" : "1",
            ["af_error_description"] = Describe(error),
        });
    }

    private static string Describe(AbTestManifestErrorStatus error)
    {
        switch (error)
        {
            case AbTestManifestErrorStatus.None:
                return "";
            case AbTestManifestErrorStatus.NoInternet:
                return "Failed to receive remote manifest due to lack of internet connection.";
            case AbTestManifestErrorStatus.TimedOut:
                return "Failed to receive remote manifest due to timeout.";
            case AbTestManifestErrorStatus.Corrupted:
                return "Failed to parse AB Test manifest.";
            default:
                CustomDebug.Log($"Unsupported error status: {error}.");
                return "";
        }
    }

    private static void Store(IAbTestServiceData serviceData, AbTestManifest manifest)
    {
        // Version and data are written together, because the next request discards data whose
        // version is not the current one.
        serviceData.ManifestVersion = AbTestServiceData.CurrentManifestVersion;
        serviceData.ManifestData = JObject.FromObject(manifest, Serializer);
        serviceData.SetModified();
    }

    private string ManifestPath => Path.Combine(DataFolder, ManifestFileName);

    private void WriteServerManifest()
    {
        try
        {
            // WriteAllText does not create missing folders. A failed write is logged and the
            // request still returns its manifest.
            Directory.CreateDirectory(DataFolder);
            File.WriteAllText(ManifestPath, JsonConvert.SerializeObject(remoteManifestModel, AbTestServiceUtils.DefaultSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }
    }

    private void ReadServerManifest()
    {
        try
        {
            // A missing or unreadable file leaves the held model as it was.
            if (File.Exists(ManifestPath))
                remoteManifestModel = JsonConvert.DeserializeObject<AbTestManifestModel>(File.ReadAllText(ManifestPath), AbTestServiceUtils.DefaultSettings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Exception(e);
        }
    }
}
