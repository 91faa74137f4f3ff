/*
 * Pins down the behaviour of the foundation's own JSON reader and writer, called through an alias.
 * Reading is tested without a type, into a class with fields of many types, and on malformed text;
 * writing is tested as exact strings. The Record and Kind types serve both directions, so changing
 * them alters the expected texts.
 */
using System.Globalization;
using FoundationJson = BrindleHollow.Framework.Foundation.Json.Json;

namespace BrindleHollow.Framework.Tests.Foundation.Json;

[Collection(SharedEngineState.Name)]
public sealed class JsonTests
{
    /// <summary>
    /// The numeric positions matter: Bonus is written as 2 and read from 2, so a member inserted
    /// before it breaks the tests.
    /// </summary>
    public enum Kind
    {
        None,
        Common,
        Bonus,
    }

    /// <summary>
    /// The writer emits fields in the order declared here, and the expected text in the writing
    /// test depends on it.
    /// </summary>
    public sealed class Record
    {
        public int number;
        public string? text;
        public List<int>? list;
        public int[]? array;
        public Kind kind;
        public short small;
        public decimal money;
        public double ratio;
    }

    [Fact]
    public void Untyped_reading_gives_maps_lists_and_narrow_numbers()
    {
        // Each number takes a narrow type that holds it: 1 is an int, 2.5 a float, 3000000000 a
        // long because it exceeds the int limit of 2147483647, and 1E+20 a double.
        var map = (Dictionary<string, object?>)FoundationJson.Deserialize<object>("{\"a\":1,\"b\":[1,2.5,\"x\"],\"c\":null,\"d\":true,\"e\":3000000000,\"f\":1E+20}")!;
        Assert.Equal(1, map["a"]);
        Assert.Equal([1, 2.5f, "x"], (object?[])map["b"]!);
        Assert.Null(map["c"]);
        Assert.Equal(true, map["d"]);
        Assert.Equal(3000000000L, map["e"]);
        Assert.Equal(1e20, map["f"]);
    }

    [Fact]
    public void Records_read_their_fields_by_type_and_skip_the_rest()
    {
        // A string for an int field leaves that field at 0, and the unknown nested "extra" is
        // passed over whole; neither stops the fields after them from being read.
        var json = "{\"number\":\"wrong\",\"extra\":{\"x\":[1]},\"text\":\"hi\",\"list\":[1,2],\"array\":[3,4],\"kind\":\"Bonus\",\"small\":7,\"money\":2.5,\"ratio\":0.25}";
        var record = FoundationJson.Deserialize<Record>(json)!;
        Assert.Equal(0, record.number);
        Assert.Equal("hi", record.text);
        Assert.Equal([1, 2], record.list!);
        Assert.Equal([3, 4], record.array!);
        Assert.Equal(Kind.Bonus, record.kind);
        Assert.Equal(Kind.Bonus, FoundationJson.Deserialize<Record>("{\"kind\":2}")!.kind);
        Assert.Equal((short)7, record.small);
        Assert.Equal(2.5m, record.money);
        Assert.Equal(0.25, record.ratio);
    }

    /// <summary>
    /// Malformed text gives null instead of an exception, whichever target type is asked for. The
    /// record with a good "text" before the broken "number" shows that no half-filled object is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("[1:2]", typeof(object))]
    [InlineData("{\"a\" 1}", typeof(object))]
    [InlineData("[1, ", typeof(object))]
    [InlineData("   ", typeof(object))]
    [InlineData("{\"number\" 1}", typeof(Record))]
    [InlineData("{\"text\":\"hi\",\"number\" 1}", typeof(Record))]
    [InlineData("{\"a\" 1}", typeof(Dictionary<string, int>))]
    [InlineData("[1:2]", typeof(int[]))]
    public void Structural_errors_give_nothing(string text, Type type) => Assert.Null(FoundationJson.Deserialize(text, type));

    [Fact]
    public void Empty_text_overflows_and_absent_text_is_nothing()
    {
        Assert.Throws<OverflowException>(() => FoundationJson.Deserialize<object>(""));
        Assert.Null(FoundationJson.Deserialize<object>(null));
    }

    [Fact]
    public void Writing_is_compact_escaped_and_culture_free()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so culture-dependent formatting would turn 0.1 into
        // 0,1 and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("{\"k\":\"\\u00e9\"}", FoundationJson.Serialize(new Dictionary<string, string> { ["k"] = "é" }));
            var awkward = new Dictionary<string, string> { ["say \"hi\""] = "a \"quote\", a \\ and a\nline" };
            Assert.Equal("{\"say \\\"hi\\\"\":\"a \\\"quote\\\", a \\\\ and a\\nline\"}", FoundationJson.Serialize(awkward));
            Assert.Equal(awkward, FoundationJson.Deserialize<Dictionary<string, string>>(FoundationJson.Serialize(awkward)));
            // Null fields, here text and array, are left out, while a zero such as small is still
            // written. Enums are written as numbers.
            Assert.Equal("{\"number\":5,\"list\":[1],\"kind\":2,\"small\":0,\"money\":1.5,\"ratio\":0.1}",
                FoundationJson.Serialize(new Record { number = 5, list = [1], kind = Kind.Bonus, money = 1.5m, ratio = 0.1 }));
            Assert.Equal("null", FoundationJson.Serialize(null));
            Assert.Equal("[]", FoundationJson.Serialize(new List<int>()));
            Assert.Equal("1E+20", FoundationJson.Serialize(1e20f));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Date_times_round_trip_to_the_second()
    {
        var instant = new DateTime(2024, 1, 1, 12, 30, 45, 123, DateTimeKind.Utc);
        var text = FoundationJson.Serialize(instant);
        Assert.Equal("{\"__type\":\"DateTime\",\"iso\":\"2024-01-01T12:30:45Z\"}", text);
        var back = FoundationJson.Deserialize<DateTime>(text);
        // The text stops at whole seconds, so the 123 milliseconds are taken off the expected
        // value. Converting to UTC makes the check independent of the kind the reader returns.
        Assert.Equal(instant.AddMilliseconds(-123), back.ToUniversalTime());
    }
}
