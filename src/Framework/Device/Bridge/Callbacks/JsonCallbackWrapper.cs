using Newtonsoft.Json;

namespace BrindleHollow.Framework.Device.Bridge.Callbacks;

/// <summary>
/// Reads the native side's JSON answer into a <typeparamref name="T"/> and runs a callback with it. Without a
/// callback the text is not read; malformed JSON fails on the calling thread.
/// </summary>
public sealed class JsonCallbackWrapper<T> : StringCallbackWrapperBase
{
    public const string DefaultInterface = "org.borl.foundation.callbacks.EngineJsonCallback";

    private readonly Action<T?>? callback;

    public JsonCallbackWrapper(Action<T?>? callback)
        : base(DefaultInterface) => this.callback = callback;

    public override void onComplete(string? value)
    {
        if (callback == null)
            return;
        callback(value == null ? default : JsonConvert.DeserializeObject<T>(value));
    }
}
