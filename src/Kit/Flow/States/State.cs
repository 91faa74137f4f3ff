/*
 * Holds the aliases under which FlowKitBuilder creates states and looks them up again, so both
 * uses must share one constant.
 */
namespace BrindleHollow.Kit.Flow.States;

/// <summary>The state aliases of the template flow.</summary>
public static class State
{
    public const string Loader = "loader";
    public const string Main = "main";
    /// <summary>
    /// The text differs from the constant's name here, as it does for ResultWin, so a search by
    /// alias text needs "gameplay" or "win".
    /// </summary>
    public const string Game = "gameplay";
    public const string Settings = "settings";
    public const string ResultWin = "win";
    public const string SingleChest = "single_chest";
    public const string NineChest = "nine_chest";
    public const string Roulette = "roulette";
    public const string PowerMeter = "powermeter";
    public const string ItemStore = "item_store";
    public const string Collection = "collection";
    public const string BuilderFreeLook = "builder_free_look";
    public const string BuilderUnlock = "builder_unlock";
    public const string RateUs = "rate_us";
}
