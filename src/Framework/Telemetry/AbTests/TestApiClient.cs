/*
 * Answers a manifest request in the same shape as the web client, a code, a manifest and an entity
 * tag, so callers handle both alike.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Telemetry.Analytics;

namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Serves the manifest from a text resource after a second's wait, in place of the server.</summary>
public sealed class TestApiClient(IEventLogger? eventLogger, string assetPath = TestApiClient.DefaultAssetPath, string? dataFolder = null)
    : AbTestApiClient(eventLogger, dataFolder)
{
    public const string DefaultAssetPath = "ab_manifest_test";

    public string AssetPath { get; } = assetPath;

    public override async Task<(int Code, AbTestManifest? Manifest, string? ETag)> DownloadManifestAsync(string? eTag, CancellationToken cancellationToken)
    {
        // Waits on the game clock when a loop is running; a cancellation here throws before the
        // resource is read.
        await Task.Delay(TimeSpan.FromMilliseconds(1000), GameLoop.Current?.Clock.Provider ?? TimeProvider.System, cancellationToken);
        if (Resources.TryLoad<string>(AssetPath, out var text) != AssetLookup.Found || text == null)
            return (400, null, null);
        // The given tag is ignored and none is returned, so each successful load parses the text
        // again.
        return (200, CreateManifestFromJson(text), null);
    }
}
