/*
 * Checks the JSON form of colours and vectors by passing a converter to JsonConvert and comparing
 * exact text or values. Both converters must turn a JSON null into a zero value, since the targets
 * are structs.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Foundation.Borl;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Tests.Foundation.Json;

[Collection(SharedEngineState.Name)]
public sealed class BorlConverterTests
{
    [Fact]
    public void Colours_round_trip_in_a_r_g_b_order_and_null_reads_as_the_asked_kind()
    {
        var converter = new ColorConverter();
        var text = JsonConvert.SerializeObject(new Color(1, 0.5f, 0, 1), converter);
        Assert.Equal("{\"a\":1.0,\"r\":1.0,\"g\":0.5,\"b\":0.0}", text);
        Assert.Equal(new Color(1, 0.5f, 0, 1), JsonConvert.DeserializeObject<Color>(text, converter));
        // The members arrive here as r, g, b, a, unlike the written order, so reading must go by
        // name and not by position.
        Assert.Equal(new Color32(255, 0, 0, 128), JsonConvert.DeserializeObject<Color32>("{\"r\":255,\"g\":0,\"b\":0,\"a\":128}", converter));
        Assert.Equal(new Color32(0, 0, 0, 0), JsonConvert.DeserializeObject<Color32>("null", converter));
    }

    [Fact]
    public void Vectors_read_null_as_zero_and_can_be_switched_off()
    {
        var converter = new VectorConverter();
        Assert.Equal(Vector3.Zero, JsonConvert.DeserializeObject<Vector3>("null", converter));
        Assert.Equal("{\"x\":1.0,\"y\":2.0}", JsonConvert.SerializeObject(new Vector2(1, 2), converter));
        // The switch acts on the converter instance and is seen through CanConvert, which makes
        // the serializer pass over it for that type.
        converter.EnableVector3 = false;
        Assert.False(converter.CanConvert(typeof(Vector3)));
    }
}
