namespace BrindleHollow.Framework.Telemetry.AbTests;

/// <summary>What the A/B-test service starts from: the request's time limit, the data records and the manifest client.</summary>
public interface IAbTestServiceSettings
{
    /// <summary>Seconds the whole manifest request may take; 0 or less sets no limit.</summary>
    int ManifestRequestingTimeout { get; }

    Dictionary<Type, IAbTestData> TestsData { get; }

    IAbTestApiClient CreateApiClient();
}
