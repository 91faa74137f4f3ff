/*
 * Checks the builder's stored progress and its data lookups: which building is offered next and at
 * what price, which locations are open, and how trophy levels rise. xUnit makes a new instance for
 * each test, so the temporary preferences, the event hub and the data start fresh. Service() joins
 * them into one unlock service, and separate storage objects over the same preferences then show
 * what was really written. Affordability comes from the budget field, which a test changes between
 * calls.
 */
using BrindleHollow.Framework.Device.Assets;
using BrindleHollow.Kit.Builder;

namespace BrindleHollow.Kit.Tests.Builder;

[Collection(SharedEngineState.Name)]
public sealed class BuilderUnlockTests : IDisposable
{
    private readonly TempPrefs prefs = new();
    private readonly BuilderEvents events = new();
    private readonly BuilderData data = new()
    {
        itemsUnlockOrder =
        [
            // Dearer first: the data's order, not the price, decides what comes next.
            Item("Mill", 50, "Red", "Blue"),
            Item("Bakery", 30, "Plain"),
        ],
        locationIds = ["Square", "Harbour", "Hill"],
        locationIdsUnlockedByDefault = ["Square"],
        trophiesTypes = { ["Cup"] = new TrophyData { levels = [new AssetLink("a"), new AssetLink("b"), new AssetLink("c")] } },
    };

    /// <summary>
    /// The settings lambda reads this field at each call, so a new value counts at once for a
    /// service that already exists.
    /// </summary>
    private int budget = 100;

    public void Dispose() => prefs.Dispose();

    private static ItemData Item(string id, int price, params string[] variants) =>
        new() { id = id, price = price, variants = Array.ConvertAll(variants, v => new ItemVariant { variantId = v, unlockType = ItemUnlockType.Hammers }) };

    private BuilderUnlockService Service() => new(events, () => new Settings(price => price <= budget), data, prefs.Prefs);

    [Fact]
    public void Buildings_are_offered_in_order_and_one_owned_variant_buys_a_building()
    {
        var service = Service();
        Assert.Equal(("Mill", 50), (service.GetNextUnlockItemData()!.Id, service.GetNextUnlockPrice()));
        // What the player can pay for next is only ever the next building in order, never a cheaper one after it.
        budget = 40;
        Assert.Null(service.GetNextUnlockItemData());
        // This lookup ignores the budget, so the Mill at 50 is still found with 40 in hand.
        Assert.Equal("Mill", service.FindNextItemDataToUnlock()!.Id);
        budget = 100;

        var heard = new List<string>();
        events.ItemUnlocked += info => heard.Add(info.itemId + "/" + info.variantId);
        // Buying Blue alone closes the Mill: Red stays unbought, yet the search moves on to the
        // Bakery.
        service.UnlockItem("Mill", "Blue");
        Assert.Equal(["Mill/Blue"], heard);
        Assert.Equal("Blue", service.GetUnlockedVariantId("Mill"));
        Assert.Equal(("Bakery", 30), (service.FindNextItemDataToUnlock()!.Id, service.GetNextUnlockPrice()));

        budget = 29;
        // One short of the Bakery's 30, the offer is gone but the price is still told; at exactly
        // 30 the offer returns.
        Assert.Null(service.GetNextUnlockItemData());
        Assert.Equal(30, service.GetNextUnlockPrice());

        budget = 30;
        Assert.Equal("Bakery", service.GetNextUnlockItemData()!.Id);
        service.UnlockItem("Bakery", "Plain");
        // With no building left the price is -1, not 0, and the offer is null.
        Assert.Equal(-1, service.GetNextUnlockPrice());
        Assert.Null(service.GetNextUnlockItemData());
    }

    [Fact]
    public void Keys_keep_the_case_of_ids_and_survive_a_restart()
    {
        Service().UnlockItem("Mill", "Red");
        prefs.Restart();
        Assert.True(prefs.Prefs.GetBool("builder_item_unlocked_Mill_Red"));
        Assert.False(prefs.Prefs.HasKey("builder_item_unlocked_mill_red"));
        // A new storage object has no memory of the purchase, so Red can come from the preferences
        // alone.
        Assert.Equal(["Red"], new ItemsUnlockStorage(data, prefs.Prefs).GetUnlockedVariantIds("Mill"));
    }

    [Fact]
    public void Offering_needs_the_visit_settings_but_the_price_does_not()
    {
        var service = new BuilderUnlockService(events, () => null, data, prefs.Prefs);
        Assert.Equal(50, service.GetNextUnlockPrice());
        // The offer has to ask IsEnoughCurrency, so missing settings make it throw, while the
        // price needs just the data and the stored purchases.
        Assert.Throws<InvalidOperationException>(() => service.GetNextUnlockItemData());
    }

    [Fact]
    public void Locations_open_by_default_or_by_key_and_opening_one_takes_it_out_of_the_queue()
    {
        var service = Service();
        var storage = new LocationsUnlockStorage(data, prefs.Prefs);
        Assert.True(service.IsLocationUnlocked("Square"));
        // Square is open by default and has no stored key, so the storage does not list it.
        Assert.Empty(storage.GetUnlockedLocationIds());

        service.QueueLocationUnlock("Hill");
        service.QueueLocationUnlock("Harbour");
        Assert.True(service.IsLocationQueued("Hill"));
        service.UnlockLocation("Hill");
        service.UnlockLocation("Harbour");
        Assert.False(service.IsLocationQueued("Hill"));
        Assert.True(service.IsLocationUnlocked("Hill"));
        // The list follows locationIds, Harbour before Hill, though Hill was opened first.
        Assert.Equal(["Harbour", "Hill"], storage.GetUnlockedLocationIds());
    }

    [Fact]
    public void Trophy_levels_rise_to_their_template_count_and_placing_copies_the_level()
    {
        var trophies = new TrophiesService(data, prefs.Prefs);
        trophies.IncrementLevelTrophy("Cup");
        trophies.IncrementLevelTrophy("Cup");
        trophies.EqualizeLevelTrophy("Cup");
        // The earned level and the level placed in the lobby are kept apart; equalizing copies the
        // first, here 2, which is below Cup's three levels.
        Assert.Equal((2, 2, false), (trophies.GetLevelTrophy("Cup"), trophies.GetLevelTrophyInLobby("Cup"), trophies.IsMaxLevelInLobby("Cup")));

        trophies.IncrementLevelTrophy("Cup");
        trophies.IncrementLevelTrophy("Cup");
        // Two more steps from 2 would give 4, but the count stops at the three templates, and the
        // lobby stays at 2 until the next equalizing.
        Assert.Equal(3, trophies.GetLevelTrophy("Cup"));
        Assert.False(trophies.IsMaxLevelInLobby("Cup"));
        trophies.EqualizeLevelTrophy("Cup");
        Assert.True(trophies.IsMaxLevelInLobby("Cup"));
        Assert.Equal(3, prefs.Prefs.GetInt("trophy_Cup_in_lobby"));

        trophies.IncrementLevelTrophy("Star");
        // A type without data has a top level of 0, so the increment changes nothing and 0 already
        // counts as the maximum.
        Assert.Equal((0, 0, true), (trophies.GetLevelTrophy("Star"), trophies.GetMaxLevel("Star"), trophies.IsMaxLevelInLobby("Star")));
    }

    /// <summary>
    /// Levels count from one: level 1 is the first link and level 3 the last, while 0 and 4 fall
    /// outside and give null.
    /// </summary>
    [Theory]
    [InlineData("Cup", 0, null)]
    [InlineData("Cup", 1, "a")]
    [InlineData("Cup", 3, "c")]
    [InlineData("Cup", 4, null)]
    [InlineData("Star", 1, null)]
    public void Trophy_templates_exist_only_for_levels_of_known_types(string type, int level, string? path) =>
        Assert.Equal(path, data.GetTrophyTemplate(type, level)?.FullPath);

    [Fact]
    public void Item_lookup_needs_exactly_one_match_and_the_authoring_checks_find_repeats()
    {
        Assert.Throws<InvalidOperationException>(() => data.GetItemData("mill"));
        var doubled = new BuilderData { itemsUnlockOrder = [Item("A", 1, "x"), Item("A", 2, "y")] };
        Assert.Throws<InvalidOperationException>(() => doubled.GetItemData("A"));
        // These checks return true when the list is fine, so the repeated A gives false and a null
        // list passes.
        Assert.False(BuilderData.CheckItemsOrderDuplicates(doubled.itemsUnlockOrder));
        Assert.True(BuilderData.CheckForDuplicates(null));
        Assert.Equal(["Mill", "Bakery"], data.GetAllItemIds());
        Assert.Equal(["Cup"], data.TrophyTypes);

        Assert.True(ItemData.ValidateVariants(data.itemsUnlockOrder[0].variants));
        Assert.False(ItemData.ValidateVariants([]));
        Assert.False(ItemData.ValidateVariants([new ItemVariant(), null]));
        Assert.False(ItemData.ValidateVariants([new ItemVariant { variantId = "x" }, new ItemVariant { variantId = "x" }]));
    }

    [Fact]
    public void Reward_names_of_videos_name_the_building_and_its_variant() =>
        Assert.Equal("builder_Mill_Red", RewardedVideoRewards.GetWithBuilderItemVariant("Mill", "Red"));

    /// <summary>
    /// SpendMoney does nothing here, so a purchase leaves the budget as it was.
    /// </summary>
    private sealed class Settings(Func<int, bool> isEnough) : IBuilderSettings
    {
        public BrindleHollow.Engine.Scenes.SceneObject? Root => null;

        public Func<int, bool> IsEnoughCurrency => isEnough;

        public Action<int> SpendMoney => _ => { };

        public string BuildingPreviewSoundKey => "Builder_Choose";

        public string BuildingUnlockSoundKey => "Builder_Completed";

        public string DecorUnlockSoundKey => "Click01";
    }
}
