using BrindleHollow.Kit.Ui.Popups;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The settings popup offers the privacy policy once the privacy manager allows it.</summary>
public sealed class CustomSettingsPopupSettings : IPopupSettingsSettings
{
    private static readonly Func<bool> PrivacyAvailable = static () => Facade.PrivacyManager?.IsPrivacyButtonAvailable ?? false;

    public Func<bool> IsPrivacyPolicyAvailable => PrivacyAvailable;
}
