using BrindleHollow.Framework.Foundation.Attributes;

namespace BrindleHollow.Framework.Tests.Foundation.Attributes;

[Collection(SharedEngineState.Name)]
public sealed class EnumAttributeTests
{
    public static class Screens
    {
        public const string Main = "Main";
        public const string Shop = "Shop";
        public const int Count = 2;
        public static readonly string NotAConstant = "x";
    }

    public static class Source
    {
        public static object?[] Answer = [];

        public static object?[] List() => Answer;
    }

    private static void Listed(string?[] expected, EnumAttribute attribute) => Assert.Equal(expected, attribute.ListForEnum!.AsEnumerable());

    [Fact]
    public void Constants_are_listed_in_declaration_order()
    {
        Listed(["Main", "Shop", "2"], new EnumAttribute(typeof(Screens)));
    }

    [Fact]
    public void A_method_that_answers_nothing_keeps_the_last_list()
    {
        Source.Answer = ["a", 3, null];
        var attribute = new EnumAttribute(typeof(Source), nameof(Source.List));
        Listed(["a", "3", null], attribute);
        Source.Answer = [];
        Listed(["a", "3", null], attribute);
        Source.Answer = ["b"];
        Listed(["b"], attribute);
    }

    [Fact]
    public void Given_lists_are_copied_and_empty_ones_give_none()
    {
        string[] given = ["x", "y"];
        var attribute = new EnumAttribute(given);
        given[0] = "changed";
        Listed(["x", "y"], attribute);
        Assert.Null(new EnumAttribute(Array.Empty<string>()).ListForEnum);
        Listed(["1", "True"], new EnumAttribute(new object[] { 1, true }));
    }
}
