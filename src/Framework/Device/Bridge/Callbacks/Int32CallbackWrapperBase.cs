using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>A native callback interface whose <c>onComplete</c> takes one int value.</summary>
public abstract class Int32CallbackWrapperBase : NativeInterfaceProxy
{
    protected Int32CallbackWrapperBase(string interfaceName)
        : base(interfaceName)
    {
    }

    public abstract void onComplete(int value);

    public sealed override void OnCallback(NativeArgs values) => onComplete(values.Int(0));
}
