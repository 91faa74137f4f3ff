using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.CameraEvents;

/// <summary>The one flag that says whether the background blur is wanted, with a notice when it changes.</summary>
public interface ICameraEventsService : IRegisterable
{
    /// <summary>Raised with the new flag and whether the change should take effect at once.</summary>
    event Action<bool, bool> OnBlurStateChanged;

    bool IsBlurEnabled { get; }

    void SetIsBlurEnabled(bool enabled, bool forced);
}
