/*
 * Checks the level lists and special event rules that ship with the game, read from the JSON in
 * the assets folder beside the test binaries. The level tests load the storage through Shipped,
 * which points the engine at that folder and registers the level assets before it deserializes;
 * the event test sets the same folder and goes through SettingsLoader. The folder is a static
 * setting of the process, so the class sits in the shared engine collection, whose tests xUnit
 * does not run in parallel with one another.
 */
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Services;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.SpecialEvent;
using Newtonsoft.Json;

namespace BrindleHollow.Game.Tests.Services.Levels;

[Collection(SharedEngineState.Name)]
public sealed class ShippedLevelListsTests
{
    private static readonly SituationType[] Tutorials = [SituationType.Toilet_Tutorial, SituationType.Armorman_Toilet_Tutorial, SituationType.Car_Tutorial];

    private static AssetsStorage Shipped()
    {
        Engine.Runtime.Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        LevelAssets.Register();
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "settings", nameof(AssetsStorage) + ".json");
        using var reader = new JsonTextReader(new StringReader(File.ReadAllText(file)));
        return SettingsLoader.Serializer.Deserialize<AssetsStorage>(reader)!;
    }

    // Two rooms of one kind (two bathrooms, two hospitals) count as one theme.
    private static string Theme(SituationType situation) => situation.ToString().Split('_')[0];

    [Fact]
    public void The_road_of_levels_opens_with_the_tutorials_and_never_shows_a_theme_twice_running()
    {
        var storage = Shipped();
        var helper = new LevelConfigStoragesHelper(storage.LevelConfigStoragesByType);
        // A set, so comparing it in order with the standard list further down also rejects a stage
        // listed twice there.
        var staged = storage.StageTemplatesStorage.TemplateReferenceBySituationType.Select(r => r.Key).ToHashSet();
        var standard = helper.GetStandardLevelConfigStorage().LevelConfigs;
        // Levels count from 1: three tutorials, then two full rounds of the standard list, so the
        // step from its last entry back to its first is compared too.
        var road = Enumerable.Range(1, 3 + 2 * standard.Count).Select(helper.GetCurrentLevelConfig).ToList();

        Assert.Equal(Tutorials, road.Take(3).Select(c => c.SituationType));
        Assert.All(road, c => Assert.Contains(c.SituationType, staged));
        // Index 3 is the first level after the tutorials, so the first pair compared is 3 and 4.
        for (var i = 4; i < road.Count; i++)
            Assert.NotEqual(Theme(road[i - 1].SituationType), Theme(road[i].SituationType));
        // Every stage drawn besides the tutorials is played in one round of the standard list.
        Assert.Equal(staged.Except(Tutorials).Order(), standard.Select(c => c.SituationType).Order());
    }

    [Fact]
    public void A_bonus_level_comes_about_every_third_and_the_score_drains_faster_down_the_list()
    {
        var storage = Shipped().LevelConfigStoragesByType;
        var standard = storage[LevelConfigStorageType.CommonBonus].LevelConfigs;
        // Indexes 2, 5 and 8 are bonus levels, which are the third, sixth and ninth entries.
        for (var i = 0; i < standard.Count; i++)
            Assert.Equal(i % 3 == 2 ? LevelType.Bonus : LevelType.Common, standard[i].PreferredLevelType);
        Assert.All(storage[LevelConfigStorageType.CommonOnly].LevelConfigs, c => Assert.Equal(LevelType.Common, c.PreferredLevelType));
        Assert.All(storage[LevelConfigStorageType.StartingTutorial].LevelConfigs, c => Assert.Equal(LevelType.Common, c.PreferredLevelType));

        var drains = standard.Select(c => c.CombometerConfig.ScoreReductionSpeed).ToList();
        // Equality with its own sorted copy means the speed never falls down the list. Equal
        // neighbours pass, so the next assertion rules out a flat list.
        Assert.Equal(drains.Order(), drains);
        Assert.True(drains[^1] > drains[0]);
        Assert.All(standard, c => Assert.True(c.TimerConfig.StartScore > 0 && c.CombometerConfig.CollectItemScore > 0));
    }

    // Two sub-stages of five finds with a combo factor of one and a half within two seconds of each other.
    [Theory]
    [InlineData(2f, 0.9f, 1f)]
    [InlineData(9f, 0.3f, 0.6f)]
    public void Quick_play_fills_the_combometer_and_idle_play_stays_near_the_first_star(float secondsPerFind, float least, float below)
    {
        foreach (var config in Shipped().LevelConfigStoragesByType[LevelConfigStorageType.CommonBonus].LevelConfigs)
        {
            var combo = config.CombometerConfig;
            var factor = secondsPerFind <= 2 ? 1.5f : 1;
            float score = combo.StartScore, best = score;
            for (var find = 0; find < 10; find++)
            {
                // The drain comes before the gain and is clamped on its own, so a long pause costs
                // at most the score held and leaves no debt for the next find.
                score = Math.Clamp(score - combo.ScoreReductionSpeed * secondsPerFind, 0, 1);
                // The first find has none before it to combine with, so it earns the plain score.
                score = Math.Clamp(score + combo.CollectItemScore * (find == 0 ? 1 : factor), 0, 1);
                best = Math.Max(best, score);
            }
            // A bound of 1 switches the upper check off, because a full meter is exactly 1 and
            // would fail a strict comparison.
            Assert.True(best >= least && (best < below || below == 1), $"{config.SituationType}: {best}");
        }
    }

    [Fact]
    public void The_first_special_event_may_start_within_the_first_ten_levels()
    {
        Engine.Runtime.Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        var rules = SettingsLoader.Load<SpecialEventsSettings>().configStorageByType;
        var played = rules[GlobalGameConfigGroup];
        foreach (var type in (SpecialEventType[])[SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star])
        {
            var config = played.GetConfigByType(type);
            // Both ends are included, so with three tutorials the allowed start is level 4 to 10.
            Assert.InRange(config.MinRequiredLevel, Tutorials.Length + 1, 10);
            Assert.InRange(config.AdditionalPurchaseMinObjectsCount, 1, config.RequiredObjectsCount - 1);
        }
        Assert.Equal(3, rules.Count);
    }

    private static SpecialEventConfigStorageType GlobalGameConfigGroup => Game.Services.Gameplay.GlobalGameConfig.SpecialEventsGroup;
}
