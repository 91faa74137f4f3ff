namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>Runs a callback when the native side completes; none ignores the call.</summary>
public sealed class VoidCallbackWrapper : VoidCallbackWrapperBase
{
    private readonly Action? callback;

    public VoidCallbackWrapper(Action? callback) => this.callback = callback;

    public VoidCallbackWrapper(string interfaceName, Action? callback)
        : base(interfaceName) => this.callback = callback;

    public override void onComplete() => callback?.Invoke();
}
