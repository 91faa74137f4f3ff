using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.CameraEvents;

/// <summary>Holds whether the background blur is wanted and tells the blur controller when that changes.</summary>
public sealed class CameraEventsService : ICameraEventsService
{
    public event Action<bool, bool>? OnBlurStateChanged;

    public bool IsBlurEnabled { get; private set; }

    public int Order => 0;

    public int ServiceId => 0;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<ICameraEventsService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    /// <summary>Only a change is announced; <paramref name="forced"/> asks the listener to switch without animation.</summary>
    public void SetIsBlurEnabled(bool enabled, bool forced)
    {
        if (enabled == IsBlurEnabled)
            return;
        IsBlurEnabled = enabled;
        OnBlurStateChanged?.Invoke(enabled, forced);
    }
}
