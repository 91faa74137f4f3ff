using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>What the "Settings" popup is told when shown: whether it offers the privacy policy.</summary>
public interface IPopupSettingsSettings : IScreenSettings
{
    /// <summary>Read once as the popup is initialized.</summary>
    Func<bool> IsPrivacyPolicyAvailable { get; }
}
