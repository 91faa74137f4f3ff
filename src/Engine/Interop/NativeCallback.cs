namespace BrindleHollow.Engine.Interop;

/// <summary>A native callback that runs a delegate with the values it receives.</summary>
public sealed class NativeCallback(Action<NativeArgs> action) : INativeCallback
{
    public void OnCallback(NativeArgs values) => action(values);
}
