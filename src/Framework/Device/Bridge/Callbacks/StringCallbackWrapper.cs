namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>Runs a callback of one string when the native side completes; none ignores the call.</summary>
public sealed class StringCallbackWrapper : StringCallbackWrapperBase
{
    public const string DefaultInterface = "org.borl.foundation.callbacks.EngineStringCallback";

    private readonly Action<string?>? callback;

    public StringCallbackWrapper(Action<string?>? callback)
        : this(DefaultInterface, callback)
    {
    }

    public StringCallbackWrapper(string interfaceName, Action<string?>? callback)
        : base(interfaceName) => this.callback = callback;

    public override void onComplete(string? value) => callback?.Invoke(value);
}
