namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>Runs a callback of one bool when the native side completes; none ignores the call.</summary>
public sealed class BooleanCallbackWrapper : BooleanCallbackWrapperBase
{
    public const string DefaultInterface = "org.borl.foundation.callbacks.EngineBooleanCallback";

    private readonly Action<bool>? callback;

    public BooleanCallbackWrapper(Action<bool>? callback)
        : this(DefaultInterface, callback)
    {
    }

    public BooleanCallbackWrapper(string interfaceName, Action<bool>? callback)
        : base(interfaceName) => this.callback = callback;

    public override void onComplete(bool value) => callback?.Invoke(value);
}
