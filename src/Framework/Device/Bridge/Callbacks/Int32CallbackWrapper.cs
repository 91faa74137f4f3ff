namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>Runs a callback of one int when the native side completes; none ignores the call.</summary>
public sealed class Int32CallbackWrapper : Int32CallbackWrapperBase
{
    public const string DefaultInterface = "org.borl.foundation.callbacks.EngineInt32Callback";

    private readonly Action<int>? callback;

    public Int32CallbackWrapper(Action<int>? callback)
        : this(DefaultInterface, callback)
    {
    }

    public Int32CallbackWrapper(string interfaceName, Action<int>? callback)
        : base(interfaceName) => this.callback = callback;

    public override void onComplete(int value) => callback?.Invoke(value);
}
