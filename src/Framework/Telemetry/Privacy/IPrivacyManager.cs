namespace BrindleHollow.Framework.Telemetry.Privacy;

/// <summary>The player's privacy state: the privacy button, whether personal data were deleted, the terms and policy link.</summary>
public interface IPrivacyManager
{
    bool IsPrivacyButtonAvailable { get; }

    bool WasPersonalDataDeleted { get; set; }

    /// <summary>Looks the link up; the callback gets whether that worked, and the link.</summary>
    void GetTermsAndPolicyURI(Action<bool, string> callback);
}
