/*
 * Checks the builder service over whole visits: chained unlock shows, item shows, free look,
 * preparing the town ahead, the check for waiting shows and a show cut short. A body sets the
 * stored state and the hammers on a TownRig, calls the service, answers panels and buttons through
 * the rig, and compares the rig's trace of events with the expected order. What is waiting has to
 * be stored before TryShowUnlock is called, since that call picks the show. Where timing matters,
 * the rig's clock is started first and TimedTrace is read.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Builder;
using BrindleHollow.Kit.Builder.Panels;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Builder.Town;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Builder;

// The service is reached through the process-wide container and the town through its static root, so each case
// runs over fresh assemblies.
public sealed class BuilderServiceTests
{
    [Fact]
    public void One_unlock_visit_chains_every_waiting_show_and_ends_when_nothing_is_left() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(ChainBody));

    private static void ChainBody()
    {
        using var town = new TownRig { Hammers = 40 };
        town.Prefs.SetInt("trophy_Cup", 1);
        town.Prefs.SetInt("trophy_Star", 1);
        // Four shows now wait: two trophies, the queued Harbour and the Mill, which 40 hammers can
        // pay for. They come in that order.
        town.Service.UnlockService.QueueLocationUnlock("Harbour");

        Assert.True(town.Service.TryShowUnlock());
        Assert.Equal(BuilderMode.NewUnlock, town.Service.Mode);
        Assert.NotNull(town.Ui.Screens.GetActiveScreen<BuilderScreen>());
        // The answers must follow the order of the shows. A trophy needs its panel closed and then
        // the continue button, the location needs just the button, and the building needs a
        // variant picked before it.
        town.ContinueTrophyPanel();
        town.Continue();
        town.ContinueTrophyPanel();
        town.Continue();
        town.Continue();
        town.Pick("Mill", "Red");
        town.Continue();

        // The first show opens with a jump and showed; the later ones begin where the last left
        // off, with free look switched off. Finished and exit come once, after the last continue.
        Assert.Equal(
        [
            "jump Hill", "showed", "move Cup", "trophy", "move Hill", "free look on", "continue?",
            "free look off", "move Hill", "move Star", "trophy", "move Hill", "free look on", "continue?",
            "free look off", "move Harbour", "reveal Harbour", "revealed Harbour", "free look on", "continue?",
            "free look off", "preview Mill", "move Square", "move Mill", "panel Mill", "unlocked Mill/Red", "tutorial Mill",
            "move Square", "free look on", "continue?",
            "free look off", "finished", "exit",
        ], town.Trace);
        Assert.Equal(BuilderMode.None, town.Service.Mode);
        Assert.False(town.IsTownActive);
        Assert.Null(town.Ui.Screens.GetActiveScreen<BuilderScreen>());
        // A trophy that was shown is stored as standing in the lobby, which keeps it from being
        // shown again.
        Assert.Equal((1, 1), (town.Prefs.GetInt("trophy_Cup_in_lobby"), town.Prefs.GetInt("trophy_Star_in_lobby")));
        Assert.Equal(("CupTrophy", "StarTrophy"), (town.TrophyIn("Cup")?.Name, town.TrophyIn("Star")?.Name));
        Assert.True(town.Service.UnlockService.IsLocationUnlocked("Harbour"));
        Assert.False(town.Service.UnlockService.IsLocationQueued("Harbour"));
        Assert.Equal(10, town.Hammers);

        // With 10 hammers left and nothing queued, another try must answer false without adding to
        // the trace or changing the mode.
        var before = town.Trace.Count;
        Assert.False(town.Service.TryShowUnlock());
        Assert.Equal(before, town.Trace.Count);
        Assert.Equal(BuilderMode.None, town.Service.Mode);
    }

    [Theory]
    [InlineData("open location, hidden builder")]
    [InlineData("closed location")]
    public void An_item_show_starts_from_where_its_building_can_be_seen(string situation) =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(ItemShowBody), situation);

    private static void ItemShowBody(string situation)
    {
        using var town = new TownRig();
        (string, double)[] expected;
        if (situation == "closed location")
        {
            // With the Mill already built the next building is the Bakery, whose location Harbour
            // is closed, so the show reveals Harbour before it previews the building.
            town.Service.UnlockService.UnlockItem("Mill", "Red");
            town.Hammers = 50;
            expected =
            [
                ("jump Square", 0), ("move Harbour", 0), ("showed", 0), ("reveal Harbour", 1), ("revealed Harbour", 1),
                ("preview Bakery", 1), ("move Bakery", 1), ("panel Bakery", 2),
            ];
        }
        else
        {
            town.Hammers = 30;
            expected = [("jump Square", 0), ("preview Mill", 0), ("showed", 0), ("move Mill", 0.5), ("panel Mill", 2)];
        }
        // The setup may have left entries in both traces, so they are emptied and the clock starts
        // just before the call; the expected times are seconds from here.
        town.Trace.Clear();
        town.TimedTrace.Clear();
        town.StartClock();

        Assert.True(town.Service.TryShowUnlock());
        town.Loop.RunUntil(() => town.Trace.Any(entry => entry.StartsWith("panel", StringComparison.Ordinal)));

        Assert.Equal(expected.Select(e => e.Item1), town.Trace);
        // The entries are already known to match, so they can be paired by position; a tenth of a
        // second is allowed for the length of the frames.
        foreach (var ((entry, at), (_, time)) in expected.Zip(town.TimedTrace))
            Assert.True(Math.Abs(at - time) < 0.1, $"{entry} came at {time:0.000} s, not {at} s.");
    }

    [Fact]
    public void Free_look_shows_the_town_as_stored_and_leaves_by_the_close_button() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(FreeLookBody));

    private static void FreeLookBody()
    {
        using var town = new TownRig();
        Assert.Same(town.Service, Services.GetService<IBuilderService>());
        Assert.Equal(999, town.Service.Order);
        town.Service.UnlockService.UnlockItem("Mill", "Red");
        town.Trace.Clear();

        town.Service.StartFreeLook(false);
        Assert.Equal(BuilderMode.FreeLook, town.Service.Mode);
        // A free look cannot be started on top of a running one.
        Assert.Throws<InvalidOperationException>(() => town.Service.StartFreeLook(false));
        Assert.Equal(["showed", "free look on", "jump Square", "close?", "tutorial Mill"], town.Trace);
        Assert.NotNull(town.Ui.Screens.GetActiveScreen<BuilderScreen>());
        var root = town.Town.Owner;
        // The stored variant is shown without its sibling or the scaffold, while the fog and the
        // padlock of what is still closed stay up.
        Assert.Equal(
            (true, false, false, true, true),
            (Find(root, "MillRed").ActiveSelf, Find(root, "MillBlue").ActiveSelf, Find(root, "Scaffold").ActiveSelf,
                Find(root, "Fog").ActiveSelf, Find(root, "Padlock").ActiveSelf));

        // Zooming in ends the tutorial and stores that it was shown, which is why the second free
        // look below has no tutorial entry.
        town.Events.ZoomCameraIn();
        Assert.True(town.Prefs.GetBool(BuilderService.TutorialShowedPrefsKey));
        town.Trace.Clear();
        town.Events.ClickClose();
        Assert.Equal(["free look off", "exit"], town.Trace);
        Assert.Equal(BuilderMode.None, town.Service.Mode);
        Assert.False(town.IsTownActive);

        town.Trace.Clear();
        town.Service.StartFreeLook(false);
        Assert.DoesNotContain("tutorial Mill", town.Trace);
    }

    [Fact]
    public void Preparing_makes_the_town_over_later_frames_and_the_free_look_after_it_runs_as_without() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(PrepareBody));

    private static void PrepareBody()
    {
        using var town = new TownRig();
        town.Service.UnlockService.UnlockItem("Mill", "Red");
        town.Trace.Clear();
        var ready = 0;

        town.Service.Prepare(() => ready++);
        // Prepare returns before anything is made: no callback yet and no town. The loop has to
        // run for both.
        Assert.Equal((0, null), (ready, BuilderController.Instance));
        town.Loop.RunUntil(() => ready > 0);
        Assert.Equal(1, ready);
        Assert.False(town.IsTownActive);
        Assert.Same(town.Loop.Scene, town.Town.Owner.Scene);
        // Preparing stays silent and leaves the town hidden, so the free look that follows gives
        // the same trace as one that makes the town itself.
        Assert.Empty(town.Trace);

        town.Service.StartFreeLook(false);
        Assert.Equal(["showed", "free look on", "jump Square", "close?", "tutorial Mill"], town.Trace);
        var root = town.Town.Owner;
        Assert.Equal((true, false, false), (Find(root, "MillRed").ActiveSelf, Find(root, "MillBlue").ActiveSelf, Find(root, "Scaffold").ActiveSelf));

        // The town is there already, so the callback comes before Prepare returns and no frame has
        // to run.
        town.Service.Prepare(() => ready++);
        Assert.Equal(2, ready);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("trophy", true)]
    [InlineData("trophy placed", false)]
    [InlineData("queued location", true)]
    [InlineData("affordable building", true)]
    public void The_check_for_a_waiting_show_answers_as_the_show_does_without_making_the_town(string waiting, bool expected) =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(CheckBody), waiting, expected);

    private static void CheckBody(string waiting, bool expected)
    {
        // The Mill costs 30, so 29 hammers fall one short and keep the building from counting in
        // the other cases.
        using var town = new TownRig { Hammers = waiting == "affordable building" ? 30 : 29 };
        if (waiting.StartsWith("trophy", StringComparison.Ordinal))
            town.Prefs.SetInt("trophy_Cup", 1);
        if (waiting == "trophy placed")
            town.Prefs.SetInt("trophy_Cup_in_lobby", 1);
        if (waiting == "queued location")
            town.Service.UnlockService.QueueLocationUnlock("Harbour");

        Assert.Equal(expected, town.Service.HasUnlockToShow());
        // This has to be checked before TryShowUnlock, which may make the town.
        Assert.Null(BuilderController.Instance);
        Assert.Equal(expected, town.Service.TryShowUnlock());
    }

    [Fact]
    public void Preparing_without_settings_does_not_leave_its_caller_waiting() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(PrepareWithoutSettingsBody));

    private static void PrepareWithoutSettingsBody()
    {
        using var town = new TownRig();
        // Without settings no town can be made, yet the callback must still come within a second;
        // the free look, in contrast, throws.
        town.Service.Initialize(null);
        var ready = false;
        town.Service.Prepare(() => ready = true);
        town.Loop.RunUntil(() => ready, maxSeconds: 1);
        Assert.Throws<InvalidOperationException>(() => town.Service.StartFreeLook(false));
    }

    [Fact]
    public void An_unlock_visit_with_a_decoration_to_work_on_goes_on_in_free_look() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(DecorationBody));

    private static void DecorationBody()
    {
        using var town = new TownRig { Hammers = 30 };
        // Meadow is opened straight through its stored key, so its decoration has pieces to open
        // while no location show is waiting.
        town.Prefs.SetBool("builder_location_unlocked_Meadow", true);

        Assert.True(town.Service.TryShowUnlock());
        town.Pick("Mill", "Blue");
        town.Continue();
        Assert.Equal(1, town.Service.DecorService.GetQuantityUnlockedObjects());
        Assert.Equal(BuilderMode.FreeLook, town.Service.Mode);
        // Continuing switches to free look inside the same visit: the town stays active, and
        // neither finished nor exit is raised until the close button.
        Assert.Equal(["free look off", "free look on", "close?", "tutorial Mill"], town.Trace.TakeLast(4));
        Assert.True(town.IsTownActive);

        town.Events.ClickClose();
        Assert.Equal(["free look off", "exit"], town.Trace.TakeLast(2));
        Assert.DoesNotContain("finished", town.Trace);
    }

    [Fact]
    public void A_new_try_cuts_the_running_show_short_and_leaves_its_trophy_in_place() =>
        Isolated.Run(typeof(BuilderServiceTests), nameof(CutShortBody));

    private static void CutShortBody()
    {
        using var town = new TownRig();
        town.Prefs.SetInt("trophy_Cup", 1);
        Assert.True(town.Service.TryShowUnlock());
        town.Run(0.5);

        // Cut during the opening wait: the trophy goes to its slot, but it has not been shown, so it is shown again.
        town.StartClock();
        town.TimedTrace.Clear();
        Assert.True(town.Service.TryShowUnlock());
        // Placed but not stored: the trophy stands in its slot while the preference is still 0, so
        // the new try picks the same trophy again.
        Assert.NotNull(town.TrophyIn("Cup"));
        Assert.Equal(0, town.Prefs.GetInt("trophy_Cup_in_lobby"));
        town.Run(1.5);
        var moves = town.TimedTrace.Where(e => e.Entry == "move Cup").ToList();
        Assert.Single(moves);
        // The new show waits its full second from the restart. Had the old show lived on, its move
        // would have come about half a second earlier and made a second entry.
        Assert.InRange(moves[0].Time, 0.95, 1.1);

        // Cut while the panel waits: the panel goes, and with nothing else waiting the try answers false.
        town.Loop.RunUntil(() => town.TrophyPanel != null);
        // By the time the panel is up the trophy is stored as shown, so the next try finds nothing
        // waiting.
        Assert.Equal(1, town.Prefs.GetInt("trophy_Cup_in_lobby"));
        Assert.False(town.Service.TryShowUnlock());
        town.Loop.Frames();
        Assert.Null(town.TrophyPanel);
        // Cutting the show short does not end the visit: the mode stays at NewUnlock even though
        // the try answered false.
        Assert.Equal(BuilderMode.NewUnlock, town.Service.Mode);
        Assert.Equal("CupTrophy", town.TrophyIn("Cup")?.Name);
    }

    /// <summary>
    /// Throws with the name that was looked for, so a missing object is reported by name and not as
    /// a null reference.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) => root.FindDeep(name) ?? throw new InvalidOperationException(name);
}
