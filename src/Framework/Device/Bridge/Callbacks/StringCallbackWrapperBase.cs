using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>A native callback interface whose <c>onComplete</c> takes one string value.</summary>
public abstract class StringCallbackWrapperBase : NativeInterfaceProxy
{
    protected StringCallbackWrapperBase(string interfaceName)
        : base(interfaceName)
    {
    }

    public abstract void onComplete(string? value);

    public sealed override void OnCallback(NativeArgs values) => onComplete(values.String(0));
}
