/*
 * Checks three builder settings against one star balance held in the process-wide cached services,
 * which is why the class joins a shared collection whose tests xUnit runs one after another.
 */
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Services;
using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Game.Tests.Flow;

[Collection(SharedEngineState.Name)]
public sealed class BuilderVisitSettingsTests : IDisposable
{
    private readonly PlayerState state = new();

    public void Dispose() => state.Dispose();

    [Fact]
    public void Only_a_building_visit_sells_and_it_counts_the_stars_a_won_level_has_not_yet_validated()
    {
        var stars = CachedServices.PlayerPrefs!.BuilderCurrency;
        // The sums below need a count that starts at zero: 40 validated and 20 unvalidated make
        // 60.
        stars.InvalidateCurrency();
        stars.AddCurrency(40, validated: true);
        stars.AddCurrency(20, validated: false);
        IBuilderSettings freeLook = new CustomBuilderFreeLookSettings(), trophy = new CustomBuilderTrophySettings(), unlock = new CustomBuilderUnlockSettings();

        // Even a price of zero is refused, so the refusal comes from the kind of visit, not the
        // balance.
        Assert.False(freeLook.IsEnoughCurrency(0));
        Assert.False(trophy.IsEnoughCurrency(0));
        Assert.True(unlock.IsEnoughCurrency(60));
        Assert.False(unlock.IsEnoughCurrency(61));

        unlock.SpendMoney(50);
        Assert.Equal(10, stars.CurrencyCount);
        // Invalidating again shows that the 10 left by 60 - 50 are validated after the purchase.
        stars.InvalidateCurrency();
        Assert.Equal(10, stars.CurrencyCount);

        // One more than the 10 left: the spend throws and takes nothing.
        Assert.Throws<ArgumentException>(() => unlock.SpendMoney(11));
        Assert.Equal(10, stars.CurrencyCount);
        foreach (var settings in (IBuilderSettings[])[freeLook, trophy, unlock])
        {
            Assert.Null(settings.Root);
            Assert.Equal(("Builder_Choose", "Builder_Completed", "Click01"), (settings.BuildingPreviewSoundKey, settings.BuildingUnlockSoundKey, settings.DecorUnlockSoundKey));
        }
    }
}
