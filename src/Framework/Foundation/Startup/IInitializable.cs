namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>A back end of a manager, started by a <see cref="ServicesInitializer"/>; it reports once when its start ends.</summary>
public interface IInitializable
{
    /// <summary>Raised by the sub-service when its start ends, on whichever thread it ended on.</summary>
    event Action<IInitializable, InitializationStatus> OnServiceInitialized;

    /// <summary>True to start on a pool thread.</summary>
    bool IsAsyncInitializationEnabled { get; }

    /// <summary>Preparation that runs on the calling thread before a pool-thread start.</summary>
    void PreInitialize();

    /// <summary>Hands the user's consent for personal data to the sub-service.</summary>
    void SetUserConsent(bool isConsentAvailable);

    void Initialize();
}
