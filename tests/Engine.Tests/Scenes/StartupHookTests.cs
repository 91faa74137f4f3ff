/*
 * Checks that startup hooks are found by their attribute and returned sorted by name.
 */
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class StartupHookTests
{
    /// <summary>
    /// Declared out of name order, with one private method and one unmarked, to test sorting and
    /// selection.
    /// </summary>
    public static class Marked
    {
        [BeforeFirstScene]
        public static void Second() { }

        [BeforeFirstScene]
        private static void First() { }

        public static void NotMarked() { }
    }

    [Fact]
    public void Marked_static_methods_are_found_in_name_order()
    {
        var found = StartupHooks.Find([typeof(Marked).Assembly]).Where(m => m.DeclaringType == typeof(Marked)).Select(m => m.Name);
        Assert.Equal(["First", "Second"], found);
    }
}
