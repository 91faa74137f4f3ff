namespace BrindleHollow.Engine.Interop;

/// <summary>
/// An object handed to the native side that it calls back with answers and notices. The native side calls it on
/// the plugin thread (<see cref="PluginThread"/>), once for each answer, with the values the method describes.
/// </summary>
public interface INativeCallback
{
    void OnCallback(NativeArgs values);
}
