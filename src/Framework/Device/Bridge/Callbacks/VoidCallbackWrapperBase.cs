/*
 * Routes a native completion call through the sealed OnCallback to the subclass's onComplete.
 */
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>A native callback interface whose <c>onComplete</c> takes no value.</summary>
public abstract class VoidCallbackWrapperBase : NativeInterfaceProxy
{
    public const string DefaultInterface = "org.borl.foundation.callbacks.EngineVoidCallback";

    /// <summary>
    /// Omitting the name selects the default; an explicit null or empty one throws in the base.
    /// </summary>
    protected VoidCallbackWrapperBase(string interfaceName = DefaultInterface)
        : base(interfaceName)
    {
    }

    public abstract void onComplete();

    /// <summary>
    /// Any values passed are dropped unread.
    /// </summary>
    public sealed override void OnCallback(NativeArgs values) => onComplete();
}
