/*
 * Checks how values are held in typed fields, how they survive a JSON round trip, and how changes
 * against a template object are recorded and applied again. The difference case goes both ways:
 * DiffFields compares two Piece objects, and the resulting SerializedField is then applied to a
 * third. The nested types supply fields that are marked, unmarked, excluded or hidden, so each
 * rule for choosing fields has something to act on.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Serialization;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Tests.Foundation.Serialization;

[Collection(SharedEngineState.Name)]
public sealed class SerializationTests
{
    public enum Shade
    {
        Light = 1,
        Dark = 2,
    }

    [AttributeUsage(AttributeTargets.Field)]
    public sealed class TrackedAttribute : Attribute;

    public class Piece
    {
        [Tracked]
        public int count = 1;

        [Tracked]
        protected string label = "a";

        /// <summary>
        /// Marked but not serialized: the difference must leave it out although the test changes it
        /// from 5 to 1.
        /// </summary>
        [Tracked]
        [NonSerialized]
        public int cache = 5;

        public int untracked;

        public string Label => label;
    }

    public sealed class Shadowing : Piece
    {
        /// <summary>
        /// Hides the base field, so the hierarchy holds two marked fields named "count".
        /// </summary>
        [Tracked]
        public new int count = 3;
    }

    public sealed class Carrier
    {
        public JSONSerializedValue held = new();
    }

    [Fact]
    public void Serialized_values_keep_each_kind_in_its_field()
    {
        Assert.Throws<KeyNotFoundException>(() => new SerializedValue(Shade.Dark, "shade"));
        // With the type set to int first, the enum is stored as its number, 2, whereas creating a
        // value directly from the enum throws.
        var number = new SerializedValue(typeof(int), "shade") { Value = Shade.Dark };
        Assert.Equal(2, number.Value);
        var vector = new SerializedValue(new Vector3(1, 2, 3), "v");
        Assert.Equal(SerializedType.Vector3, vector.parameterType);
        Assert.Equal(new Vector3(1, 2, 3), vector.Value);
        Assert.Throws<InvalidCastException>(() => new SerializedValue(typeof(bool), "b") { Value = 1 });
        // Assigning to a kind without storage does not throw; the value is dropped and reads back
        // as null.
        var unstored = new SerializedValue { parameterType = SerializedType.Gradient, Value = 3 };
        Assert.Null(unstored.Value);
    }

    [Fact]
    public void A_json_value_comes_back_equal_and_of_its_type_after_a_save_and_load()
    {
        var carrier = new Carrier();
        carrier.held.Value = new List<int> { 4, 5 };
        var text = JsonConvert.SerializeObject(carrier);
        var loaded = JsonConvert.DeserializeObject<Carrier>(text)!;
        Assert.Equal(new List<int> { 4, 5 }, loaded.held.Value);
        Assert.Throws<ArgumentNullException>(() => carrier.held.Value = null);
    }

    [Fact]
    public void Field_differences_record_marked_fields_that_differ_from_the_template()
    {
        Application.IsDebug = true;
        using var test = new TestLoop();
        var template = new Piece();
        var instance = new Piece { count = 9, cache = 1, untracked = 4 };
        var diff = SerializeUtility.DiffFields(template, instance, typeof(TrackedAttribute));
        // Of the four fields, count changed from 1 to 9 and is recorded. The label is equal, cache
        // is not serialized, and untracked has no mark.
        var only = Assert.Single(diff);
        Assert.Equal(("count", "9"), (only.field, only.jsonValue));
        Assert.Contains(test.Logged, e => e.Message == "count : 9");

        var target = new Piece();
        only.ApplyValue(target);
        new SerializedField("label", "\"b\"").ApplyValue(target);
        // An unknown field name and text that does not parse as an int are both passed over
        // without an exception, so the target keeps 9 and "b".
        new SerializedField("missing", "1").ApplyValue(target);
        new SerializedField("count", "\"text\"").ApplyValue(target);
        Assert.Equal((9, "b"), (target.count, target.Label));

        Assert.Throws<ArgumentException>(() => SerializeUtility.FindFields(new Shadowing(), typeof(TrackedAttribute)));
        // Finds the most derived field, 3, rather than the hidden one with 1.
        Assert.Equal(3, SerializeUtility.GetDeepField(typeof(Shadowing), "count", SerializeUtility.FieldFlags)!.GetValue(new Shadowing()));
    }
}
