/*
 * Checks the colour, vector, rectangle and collection helpers with small fixed inputs. Each
 * assertion is independent, apart from the list and array ones that change a local collection and
 * then compare its content.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Foundation.Collections;
using BrindleHollow.Framework.Foundation.Maths;

namespace BrindleHollow.Framework.Tests.Foundation.Maths;

[Collection(SharedEngineState.Name)]
public sealed class ColorAndVectorTests
{
    [Fact]
    public void Colours_pack_shift_and_describe_themselves()
    {
        var orange = new Color32(255, 128, 0, 255);
        // Bytes are packed as alpha, red, green, blue: FF, FF, 80, 00. Read as a signed int, the
        // same bits are -32768.
        Assert.Equal(0xFFFF8000u, orange.ToUInt());
        Assert.Equal(-32768, orange.ToInt());
        Assert.Equal(orange, orange.ToUInt().ToColor32());
        Assert.Equal("#FF0000FF", new Color(1, 0, 0, 1).ToHex());
        // Red stops at 255 instead of wrapping past it, and alpha is left alone.
        Assert.Equal(new Color32(255, 20, 10, 7), new Color32(250, 10, 0, 7).Shift(10));
        Assert.Equal(120, new Color(0, 1, 0).GetHue(), 0.01f);
        Assert.Equal(240, new Color(0, 0, 1).GetHue(), 0.01f);
        Assert.Equal(300, new Color(1, 0, 1).GetHue(), 0.01f);
        Assert.Equal(0, new Color(0.3f, 0.3f, 0.3f).GetHue());
        Assert.Equal(1, new Color(1, 0, 0).GetSaturation());
        Assert.Equal(0, new Color(0.5f, 0.5f, 0.5f).GetSaturation());
    }

    /// <summary>
    /// Exactly two integers are required, with any run of spaces between them; one or three numbers
    /// give (0, 0).
    /// </summary>
    [Theory]
    [InlineData("12   7", 12, 7)]
    [InlineData("12", 0, 0)]
    [InlineData("1 2 3", 0, 0)]
    [InlineData("3  -4", 3, -4)]
    public void Integer_vectors_read_from_text(string text, int x, int y) => Assert.Equal(new Vector2i(x, y), (Vector2i)text);

    [Fact]
    public void Vectors_rectangles_and_lists()
    {
        Assert.Equal(new Vector3(0, 1, 0.5f), new Vector3(-1, 5, 0.5f).Clamp(0, 1));
        // The rectangle grows around its centre (1, 1), so doubling the size moves the corner to
        // -1.
        Assert.Equal(new Rect(-1, -1, 4, 4), new Rect(0, 0, 2, 2).ScaleSizeBy(2));
        List<char> letters = ['a', 'b', 'c'];
        // A picker that always gives 0 makes the result fixed: swapping the last slot with the
        // first, then the middle one, gives c, b, a and then b, c, a.
        letters.Shuffle((_, _) => 0);
        Assert.Equal(['b', 'c', 'a'], letters);
        Assert.Equal([1, 2, 2, 4], new[] { 1, 2, 2, 3 }.Diff(new[] { 3, 4 }));
        List<int> three = [1, 2, 3];
        // Out-of-range positions are pulled to the nearest end: 99 appends and -5 prepends.
        three.InsertExclusive(99, 4);
        three.InsertExclusive(-5, 0);
        Assert.Equal([0, 1, 2, 3, 4], three);
        var five = new int[5];
        Assert.Same(five, five.EnsureLength(3, ensureAtLeast: true));
        Assert.Equal(3, five.EnsureLength(3).Length);
        Assert.Equal(0, new HashSet<int> { 5 }.ItemAtIndexLinear(-1));
        int[] array = [1, 2];
        // Index 2 is just past the end, so the array stays unchanged.
        ArrayHelper.DeleteArrayElement(ref array, 2);
        Assert.Equal([1, 2], array);
    }
}
