/*
 * Compares the builder settings with the village template, so that a change to one without the
 * other is caught. The constructor loads the data anew for each test, and the tests look up its
 * ids among the template's components. Two tests match buildings, looks, locations, trophies and
 * decorations; the last reads only the data and checks prices and building order.
 */
using BrindleHollow.Content.Builder;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Kit.Builder.CameraRig;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Town;

namespace BrindleHollow.Game.Tests.Town;

/// <summary>The shipped builder data against the village template that the builder service copies.</summary>
[Collection(SharedEngineState.Name)]
public sealed class TownTemplateTests
{
    private readonly BuilderData data;

    public TownTemplateTests()
    {
        Engine.Runtime.Application.AssetsFolder = LevelWorld.FindAssets();
        data = SettingsLoader.Load<BuilderData>();
    }

    [Fact]
    public void Every_item_of_the_data_has_its_building_with_its_looks_in_the_template()
    {
        var town = TownTemplate.Load();
        Assert.True(town.Owner.ActiveSelf);
        var groups = town.Owner.FindAllInChildren<ItemGroup>(includeInactive: true);
        // Both sides are sorted, so the order in the scene is free, but a missing, extra or
        // repeated id fails.
        Assert.Equal(data.GetAllItemIds().Order(), groups.Select(g => g.ItemId).Order());
        foreach (var item in data.ItemsUnlockOrder)
        {
            var group = groups.Single(g => g.ItemId == item.Id);
            // Compared in order, because a look is matched to its data by index further down.
            Assert.Equal(item.Variants.Select(v => v.VariantId), group.variants.Select(v => v.variantId));
            Assert.All(item.Variants, v => Assert.NotNull(v.Sprite));
            Assert.NotNull(group.zeroBuilding);
            var effects = group.Owner.Get<ItemGroupVfx>()!;
            // Each effect anchor's shape needs a Spot effect in the effects data.
            Assert.All(effects.anchors, a => Assert.NotNull(BuilderVfxData.Instance.Get(a.Shape, ItemGroupVfxType.Spot)));
            // All looks of a building share the group's anchor, so the camera has one pose for
            // whichever look stands there.
            Assert.All(group.variants, v => Assert.Equal(group.CameraAnchor, v.sceneObject!.Get<BuilderFreeLookTarget>()!.Anchor));
            for (var i = 0; i < group.GetCount(); i++)
            {
                var wanted = item.Variants[i].UnlockType;
                Assert.Equal(wanted, group.GetUnlockType(i));
            }
            // Index 2 is the third look: in every building it is the one unlocked by a rewarded
            // video.
            Assert.Equal(ItemUnlockType.RewardedVideo, group.GetUnlockType(2));
            // The three looks are three different models, not one recoloured.
            var sizes = group.variants.Select(v => v.sceneObject!.Get<Engine.Graphics.ModelRenderer>()!.Mesh!.TriangleCount).ToList();
            // Triangle counts stand for the models here, so two different models that happen to
            // have equal counts would fail as well. A fourth look with its own count fails too.
            Assert.Equal(3, sizes.Distinct().Count());
        }
        // Every look of every building has a picture of its own, in that building's colours.
        var pictures = data.ItemsUnlockOrder.SelectMany(i => i.Variants).Select(v => v.Sprite).ToList();
        // Compared by reference: two looks that share one sprite object fail.
        Assert.Equal(pictures.Count, pictures.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Locations_trophies_and_decorations_match_the_data()
    {
        var town = TownTemplate.Load();
        Assert.Equal(4, data.LocationIds.Length);
        Assert.Equal(data.LocationIds[0], data.LocationIdsUnlockedByDefault[0]);
        foreach (var id in data.LocationIds)
        {
            // Single throws when the location is missing from the template or is there twice.
            var location = town.Owner.FindAllInChildren<LocationController>(includeInactive: true).Single(l => l.LocationId == id);
            Assert.Equal(4, location.Owner.FindAllInChildren<ItemGroup>(includeInactive: true).Count);
            Assert.NotNull(location.Owner.Get<LocationLockVisual>());
            Assert.NotNull(location.Owner.Get<BuilderCloudsOfWarVfx>()!.vfx);
            var pieces = location.decorRoot!.FindAllInChildren<DecorItem>(includeInactive: true);
            Assert.NotEmpty(pieces);
            // Names must differ even when case is ignored, but only within one location; another
            // location may use the same name.
            Assert.Equal(pieces.Count, pieces.Select(p => p.GetName().ToLowerInvariant()).Distinct().Count());
            Assert.All(location.decorRoot.FindAllInChildren<DecorObject>(includeInactive: true), d =>
            {
                Assert.NotNull(d.Target);
                Assert.NotNull(d.Icon);
            });
        }
        var slots = town.Owner.FindInChildren<CustomTrophyRoots>(includeInactive: true)!;
        // The order counts as well: slots must stand in the order of TrophyTypes.
        Assert.Equal(data.TrophyTypes, slots.trophyRoots.Select(r => r.trophyType));
        Assert.Equal(data.TrophiesLocationId, slots.Owner.FindInParents<LocationController>(includeInactive: true)!.LocationId);
        foreach (var type in data.TrophyTypes)
        {
            // Loads every level's resource by its path. IsType wants exactly a SceneObject, so a
            // path that yields null fails too.
            Assert.All(data.GetTrophyData(type)!.levels, link => Assert.IsType<Engine.Scenes.SceneObject>(Resources.Load<object>(link.ResourcePath)));
        }
    }

    [Fact]
    public void The_first_building_is_paid_by_one_bonus_level_and_each_after_by_about_one()
    {
        var prices = data.ItemsUnlockOrder.Select(i => i.Price).ToList();
        Assert.Equal(3, prices[0]);
        // The first price of 3 is also the lowest allowed.
        Assert.All(prices, price => Assert.InRange(price, 3, 5));
        // Buildings are offered location by location, so a new location opens only once the one before is built.
        var order = data.ItemsUnlockOrder.Select(i => data.LocationIds.First(l => i.Id.StartsWith(l.ToLowerInvariant() + "_", StringComparison.Ordinal))).ToList();
        // Sorting by location must change nothing: positions 0, 0, 1, 0 would sort to 0, 0, 0, 1
        // and fail.
        Assert.Equal(order.OrderBy(l => Array.IndexOf(data.LocationIds, l)), order);
    }
}
