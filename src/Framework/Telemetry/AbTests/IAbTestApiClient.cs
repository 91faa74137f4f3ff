namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>Fetches the install's manifest and merges it with the stored one; always answers with a manifest.</summary>
public interface IAbTestApiClient
{
    Task<IAbTestManifest> RequestAbTestManifestAsync(IAbTestServiceData serviceData, CancellationToken cancellationToken);

    /// <summary>The group of the manifest that the last request returned; null before the first.</summary>
    string? LocalManifestGroup { get; }
}
