using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Telemetry.Attribution;

/// <summary>What one start of the attribution service is made with.</summary>
public sealed class OrvessaSettings
{
    public OrvessaSettings()
    {
    }

    /// <summary>Settings with the given ids; without <paramref name="isDebug"/> the service logs as the build does.</summary>
    public OrvessaSettings(string appId, string devKey, bool? isDebug = null)
    {
        ApplicationIdentifier = appId;
        DeveloperKey = devKey;
        IsDebugEnabled = isDebug ?? CustomDebug.Enable;
    }

    /// <summary>The store id of this game; carried, not sent by the start.</summary>
    public string ApplicationIdentifier { get; set; } = "";

    /// <summary>The key of this game's account with the attribution service.</summary>
    public string DeveloperKey { get; set; } = "";

    /// <summary>Whether the service writes its own debug lines.</summary>
    public bool IsDebugEnabled { get; set; }
}
