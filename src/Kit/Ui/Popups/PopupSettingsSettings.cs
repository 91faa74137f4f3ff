using BrindleHollow.Framework.Foundation.Facade;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>The kit's "Settings" popup settings: the privacy policy is offered as the privacy manager allows.</summary>
public sealed class PopupSettingsSettings : IPopupSettingsSettings
{
    private static readonly Func<bool> PrivacyAvailable = static () => Services.PrivacyManager?.IsPrivacyButtonAvailable ?? false;

    public Func<bool> IsPrivacyPolicyAvailable => PrivacyAvailable;
}
