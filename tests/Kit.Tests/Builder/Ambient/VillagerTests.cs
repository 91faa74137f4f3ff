/*
 * Checks that villagers cheer when their own building is previewed or unlocked. Two villagers
 * stand under the Inn and a third under a street without an item group; events raised on the
 * AmbientRig's hub should move only the first two. The rig's animator names its state after the
 * last trigger, so the state name tells which cheer was played.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Ambient;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder.Ambient;

public sealed class VillagerTests
{
    private static Animator Villager(SceneObject parent, string name)
    {
        var villager = new SceneObject(name);
        villager.SetParent(parent);
        villager.Add<BuilderCharacterAnimations>();
        return AmbientRig.Animator(villager);
    }

    [Fact]
    public void Villagers_cheer_for_their_own_building_and_never_twice_in_a_row_with_the_same_cheer() => Isolated.Run(typeof(VillagerTests), nameof(VillagersCheerForTheirOwnBuildingAndNeverTwiceInARowWithTheSameCheerBody));

    private static void VillagersCheerForTheirOwnBuildingAndNeverTwiceInARowWithTheSameCheerBody()
    {
        using var rig = new AmbientRig();
        var inn = new SceneObject("Inn");
        var group = inn.Add<ItemGroup>();
        group.itemId = "Inn";
        group.variants.Add(new ItemGroupVariant { variantId = "Tall" });
        var baker = Villager(inn, "Baker");
        var cook = Villager(inn, "Cook");
        var passer = Villager(new SceneObject("Street"), "Passer");
        rig.Loop.Scene.Add(inn);
        // Villager returns just the animator, so the street is reached through its owner's parent;
        // the root has to be placed for the passer to come alive.
        rig.Loop.Scene.Add(passer.Owner.Parent!);
        rig.Loop.Frames(2);

        var seen = new List<string>();
        for (var round = 0; round < 6; round++)
        {
            var passerState = passer.CurrentState?.Name;
            // Even rounds preview and odd rounds unlock, so both events are shown to set off a
            // cheer.
            if (round % 2 == 0)
                rig.Events.PreviewItemVariant(new BuilderEvents.ItemVariantPreviewInfo { itemId = "Inn", variantId = "Tall" });
            else
                rig.Events.UnlockItem(new BuilderEvents.ItemUnlockInfo { itemId = "Inn", variantId = "Tall" });
            rig.Loop.Frames(2);
            // The two cheers of one round must differ, which also means that both villagers have
            // left idle.
            Assert.NotEqual(baker.CurrentState!.Name, cook.CurrentState!.Name);
            Assert.Equal(passerState, passer.CurrentState?.Name);
            seen.Add(baker.CurrentState.Name);
            seen.Add(cook.CurrentState.Name);
        }
        // The prefix rules out idle and Shot, the other states of the controller.
        Assert.All(seen, name => Assert.StartsWith("Best_0", name));
        Assert.True(seen.Distinct().Count() > 1);

        var bakerState = baker.CurrentState!.Name;
        // An event for another item must leave the baker in the state he was in.
        rig.Events.PreviewItemVariant(new BuilderEvents.ItemVariantPreviewInfo { itemId = "Mill", variantId = "Tall" });
        rig.Loop.Frames(2);
        Assert.Equal(bakerState, baker.CurrentState!.Name);
    }
}
