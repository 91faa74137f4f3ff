using BrindleHollow.Framework.Telemetry.Privacy;

namespace BrindleHollow.Demos.KitScreens;

/// <summary>A privacy manager with no server behind it: it offers the policy button and never finds the policy's address.</summary>
internal sealed class DemoPrivacyManager : IPrivacyManager
{
    public bool IsPrivacyButtonAvailable => true;

    public bool WasPersonalDataDeleted { get; set; }

    public void GetTermsAndPolicyURI(Action<bool, string> callback) => callback(false, "");
}
