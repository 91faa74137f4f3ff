using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>
/// What every builder visit of the game shares: the town has no parent, a purchase is paid from the builder
/// currency, and the builder plays the game's own sounds. The variants differ only in what the player can afford.
/// </summary>
public abstract class CustomBuilderSettings : IBuilderSettings
{
    // Built once a run and shared by every settings object.
    private static readonly Action<int> Spend = SpendBuilderCurrency;

    public SceneObject? Root => null;

    public abstract Func<int, bool> IsEnoughCurrency { get; }

    public Action<int> SpendMoney => Spend;

    public string BuildingPreviewSoundKey => "Builder_Choose";

    public string BuildingUnlockSoundKey => "Builder_Completed";

    public string DecorUnlockSoundKey => "Click01";

    // What a won level earned is still unvalidated; it counts towards the price, so it is made spendable first.
    private static void SpendBuilderCurrency(int price)
    {
        var currency = CachedServices.PlayerPrefs?.BuilderCurrency ?? throw new InvalidOperationException("No preferences service is registered.");
        currency.ValidateCurrency();
        currency.TakeCurrency(price);
    }
}
