using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>A native callback interface whose <c>onComplete</c> takes one bool value.</summary>
public abstract class BooleanCallbackWrapperBase : NativeInterfaceProxy
{
    protected BooleanCallbackWrapperBase(string interfaceName)
        : base(interfaceName)
    {
    }

    public abstract void onComplete(bool value);

    public sealed override void OnCallback(NativeArgs values) => onComplete(values.Bool(0));
}
