using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The visit after a won level: a building is affordable with the builder currency, earned but unvalidated included.</summary>
public sealed class CustomBuilderUnlockSettings : CustomBuilderSettings
{
    private static readonly Func<int, bool> Affordable =
        static price => CachedServices.PlayerPrefs?.BuilderCurrency.IsEnoughCurrency(price, true) ?? false;

    public override Func<int, bool> IsEnoughCurrency => Affordable;
}
