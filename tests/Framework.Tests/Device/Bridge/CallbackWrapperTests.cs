/*
 * Checks the wrappers through which native code calls back into managed code. Each takes the first
 * native argument, converts it to its own type and passes it to the delegate, and exposes the
 * interface name it answers to. JSON wrappers also deserialize the text, and errors from that
 * reach the caller.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Device.Bridge.Callbacks;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Tests.Device.Bridge;

[Collection(SharedEngineState.Name)]
public sealed class CallbackWrapperTests
{
    private sealed record Answer(string Name, int Count);

    [Fact]
    public void Each_wrapper_hands_its_value_to_its_callback_and_one_without_a_callback_ignores_the_call()
    {
        var got = new List<object?>();
        // The last two wrappers have no callback. The second of them is given invalid JSON, so it
        // also shows that the text is not parsed when nobody is listening.
        var wrappers = new (NativeInterfaceProxy Wrapper, NativeValue Value, string Interface)[]
        {
            (new BooleanCallbackWrapper(v => got.Add(v)), true, "org.borl.foundation.callbacks.EngineBooleanCallback"),
            (new Int32CallbackWrapper(v => got.Add(v)), -3, "org.borl.foundation.callbacks.EngineInt32Callback"),
            (new StringCallbackWrapper(v => got.Add(v)), "text", "org.borl.foundation.callbacks.EngineStringCallback"),
            (new VoidCallbackWrapper(() => got.Add("done")), NativeValue.None, "org.borl.foundation.callbacks.EngineVoidCallback"),
            (new JsonCallbackWrapper<Answer>(v => got.Add(v)), "{\"Name\":\"n\",\"Count\":2}", "org.borl.foundation.callbacks.EngineJsonCallback"),
            (new StringCallbackWrapper("com.example.Named", null), "ignored", "com.example.Named"),
            (new JsonCallbackWrapper<Answer>(null), "not json at all", "org.borl.foundation.callbacks.EngineJsonCallback"),
        };
        foreach (var (wrapper, value, name) in wrappers)
        {
            // The void wrapper is called with no arguments at all, the others with exactly one.
            wrapper.OnCallback(new NativeArgs(value.IsNone && wrapper is VoidCallbackWrapper ? [] : [value]));
            Assert.Equal(name, wrapper.InterfaceName);
        }
        // Five values from seven calls: the two wrappers without a callback add nothing.
        Assert.Equal([true, -3, "text", "done", new Answer("n", 2)], got);
    }

    [Fact]
    public void Malformed_json_fails_on_the_calling_thread()
    {
        var wrapper = new JsonCallbackWrapper<Answer>(_ => { });
        Assert.ThrowsAny<JsonException>(() => wrapper.OnCallback(new NativeArgs(["{ broken"])));
    }
}
