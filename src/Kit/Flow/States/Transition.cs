/*
 * Holds the names that tie an edge to the call that executes it; an edge and its trigger must use
 * the same constant, or the click finds no such edge.
 */
namespace BrindleHollow.Kit.Flow.States;

/// <summary>The named transitions of the template flow.</summary>
public static class Transition
{
    public const string ToMain = "to_main";
    public const string ToGameplay = "to_gameplay";
    public const string ToResult = "to_result";
    public const string ToShop = "to_shop";
    public const string ToRoulette = "to_roulette";
    public const string ToBuilder = "to_builder_free_look";
    public const string ToBuilderUnlock = "to_builder_unlock";
    public const string ToSettings = "to_settings";
}
