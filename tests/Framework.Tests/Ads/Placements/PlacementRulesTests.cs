/*
 * Checks how the game decides whether an ad placement may be shown. A spec sorts and runs its
 * availability rules and then asks its checkers, the library finds rules by module and name, the
 * builder turns models into specs, and the controller stores specs and falls back on the one named
 * "Default". Rules made by the Rule helper write "name@placement" into a shared list, which shows
 * what ran, in which order and for which placement. xUnit makes a new instance for each test, so
 * that list starts empty.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Placements;

namespace BrindleHollow.Framework.Tests.Ads.Placements;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters
/// because CaptureLog hooks the static Log.Written event.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class PlacementRulesTests
{
    private readonly List<string> ran = [];

    /// <summary>
    /// The answer is fixed in advance and the call is recorded before it is returned, so a refusing
    /// rule still appears in the list.
    /// </summary>
    private AdAvailabilityParameter Rule(string name, int priority, bool answer, AdModule module = AdModule.Interstitial) =>
        new(module, name, placement =>
        {
            ran.Add(name + "@" + placement);
            return answer;
        }, priority);

    [Fact]
    public void Rules_run_in_ascending_priority_with_ties_in_listed_order_and_stop_at_the_first_refusal()
    {
        // The extreme priorities would expose a comparison done by subtraction, which overflows.
        // "b" and "refuse" tie at 0, so only a stable sort keeps them in listed order.
        var spec = new AdPlacementSpec(AdModule.Interstitial, "Shop",
            [Rule("network", int.MaxValue, true), Rule("b", 0, true), Rule("refuse", 0, false), Rule("first", int.MinValue, true)],
            _ =>
            {
                ran.Add("checker");
                return true;
            });

        Assert.Equal(["first", "b", "refuse", "network"], spec.AdAvailabilityParameters.Select(p => p.ParameterName));
        // "refuse" is third in sorted order, so neither "network" nor the checker leaves an entry.
        Assert.False(spec.IsAvailable());
        Assert.Equal(["first@Shop", "b@Shop", "refuse@Shop"], ran);
    }

    [Fact]
    public void The_checker_decides_once_every_rule_passed_and_a_placement_without_one_is_available()
    {
        // The rule passes in the first two cases, so the checker alone decides: "Top" is not
        // "Other", which gives false, and a null checker counts as consent. The third case shows
        // that an empty rule list refuses nothing.
        Assert.False(new AdPlacementSpec(AdModule.Banner, "Top", [Rule("a", 0, true)], name => name == "Other").IsAvailable());
        Assert.True(new AdPlacementSpec(AdModule.Banner, "Top", [Rule("a", 0, true)], null).IsAvailable());
        Assert.True(new AdPlacementSpec(AdModule.Banner, "Top", [], null).IsAvailable());
    }

    [Fact]
    public void A_derived_placement_takes_the_base_module_and_copies_its_rules_and_asks_both_checkers()
    {
        var checks = new List<string>();
        var basePlacement = new AdPlacementSpec(AdModule.Interstitial, "Default", [Rule("delay", 0, true)], name =>
        {
            checks.Add("base@" + name);
            return true;
        });
        // The own rule has priority -1 and the copied one 0, so "switch" sorts ahead of "delay" in
        // the merged list.
        var derived = new AdPlacementSpec("Gallery", basePlacement, [Rule("switch", -1, true)], name =>
        {
            checks.Add("own@" + name);
            return false;
        });

        Assert.Equal(AdModule.Interstitial, derived.PlacementModule);
        Assert.Equal(["switch", "delay"], derived.AdAvailabilityParameters.Select(p => p.ParameterName));
        // The base checker answers true and the own one false, so both have to agree for the
        // placement to be available.
        Assert.False(derived.IsAvailable());
        // The base checker still runs after the own checker refused.
        Assert.Equal(["own@Gallery", "base@Gallery"], checks);
        // The copied rule receives the derived placement's name, "Gallery", not the "Default" it
        // was first listed under.
        Assert.Equal(["switch@Gallery", "delay@Gallery"], ran);

        var withoutOwn = new AdPlacementSpec("Close", basePlacement, [], null);
        Assert.True(withoutOwn.IsAvailable());
    }

    [Fact]
    public void The_library_replaces_a_rule_of_the_same_module_and_name_and_fails_for_unknown_ones()
    {
        var lib = new AdAvailabilityParametersLib();
        var first = Rule("Default", 0, true);
        var banner = Rule("Default", 0, true, AdModule.Banner);
        var replacement = Rule("Default", 5, false);
        // Rules are added in list order, so the last one with the same module and name wins. The
        // banner rule shares the name but not the module and stays untouched.
        var warnings = CaptureLog(() => lib.Add([first, banner, replacement]));

        Assert.Same(replacement, lib.GetAdAvailabilityParameter(AdModule.Interstitial, "Default"));
        Assert.Same(banner, lib.GetAdAvailabilityParameter(AdModule.Banner, "Default"));
        Assert.Contains((LogLevel.Warning, "Update Interstitial placement Default availability"), warnings);
        // Lookup throws both for a missing name in a known module and for a module that has no
        // rules at all.
        Assert.Throws<KeyNotFoundException>(() => lib.GetAdAvailabilityParameter(AdModule.Interstitial, "Missing"));
        Assert.Throws<KeyNotFoundException>(() => lib.GetAdAvailabilityParameter(AdModule.RewardedVideo, "Default"));
    }

    [Fact]
    public void The_builder_makes_new_and_derived_placements_and_rejects_unknown_rules_and_bases()
    {
        var lib = new AdAvailabilityParametersLib();
        // These three rules take Rule's default module, Interstitial, which is why the Banner
        // request for "Default" at the end of the test fails.
        lib.Add([Rule("Default", int.MaxValue, true), Rule("Delay", 0, true), Rule("Switch", 0, true)]);
        var placements = new AdPlacementsController();
        var builder = new AdPlacementBuilder(lib, placements);

        var root = builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "Default", ["Default"], null!));
        // The builder looks up a base by name among the stored placements, so the root has to be
        // added before a model can derive from it.
        placements.AddPlacement(root);
        var derived = builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "Gallery", "Default", ["Switch", "Delay"], null!));

        Assert.Null(root.PlacementAvailabilityChecker);
        // "Switch" and "Delay" tie at 0 and keep the model's order, while the inherited "Default"
        // rule has int.MaxValue and goes last.
        Assert.Equal(["Switch", "Delay", "Default"], derived.AdAvailabilityParameters.Select(p => p.ParameterName));
        // A null rule list in the model is treated as an empty one.
        Assert.Empty(builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "Bare", null!, null!)).AdAvailabilityParameters);

        var missingBase = Assert.Throws<ArgumentException>(() =>
            builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "Shop", "Nowhere", [], null!)));
        // The message names the placement being built, "Shop", not the missing base "Nowhere".
        Assert.Equal("Interstitial placement with name Shop doesn't exist", missingBase.Message);
        Assert.Throws<KeyNotFoundException>(() => builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Interstitial, "Shop", ["Missing"], null!)));
        Assert.Throws<KeyNotFoundException>(() => builder.CreatePlacementSpec(new AdPlacementModel(AdModule.Banner, "Top", ["Default"], null!)));
    }

    [Fact]
    public void A_replaced_base_leaves_placements_built_on_the_old_one_as_they_were()
    {
        var placements = new AdPlacementsController();
        var oldBase = new AdPlacementSpec(AdModule.Interstitial, "Default", [Rule("old", 0, true)], null);
        placements.AddPlacement(oldBase);
        var derived = new AdPlacementSpec("Gallery", oldBase, [], null);
        // Adding a spec with the same module and name replaces the stored one. The derived spec
        // took its rules when it was constructed, so it still holds "old".
        placements.AddPlacement(new AdPlacementSpec(AdModule.Interstitial, "Default", [Rule("new", 0, false)], null));

        Assert.Equal(["old"], derived.AdAvailabilityParameters.Select(p => p.ParameterName));
        Assert.Equal("new", placements.GetPlacement(AdModule.Interstitial, "Default")!.AdAvailabilityParameters[0].ParameterName);
        Assert.Null(placements.GetPlacement(AdModule.Banner, "Default"));
    }

    [Fact]
    public void An_unknown_placement_is_built_on_Default_once_and_warns_only_for_interstitials()
    {
        var placements = new AdPlacementsController();
        placements.AddPlacement(new AdPlacementSpec(AdModule.Interstitial, "Default", [Rule("i", 0, true)], null));
        placements.AddPlacement(new AdPlacementSpec(AdModule.RewardedVideo, "Default", [Rule("v", 0, false)], null));

        var log = CaptureLog(() =>
        {
            // The first query builds a spec for "Odd" from "Default" and stores it. The second
            // finds it stored, so the rule runs twice but the warning is logged once.
            Assert.True(placements.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Odd"));
            Assert.True(placements.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "Odd"));
            Assert.False(placements.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Chest"));
        });

        Assert.Equal(["i@Odd", "i@Odd", "v@Chest"], ran);
        Assert.Single(log, e => e == (LogLevel.Warning, "Can't find Interstitial placement for Odd. Default placements configuration will be used"));
        Assert.DoesNotContain(log, e => e.Message.Contains("Chest"));
        Assert.Equal("Odd", placements.GetPlacement(AdModule.Interstitial, "Odd")!.PlacementName);
    }

    [Fact]
    public void A_module_without_placements_or_without_Default_answers_false_with_an_error()
    {
        var placements = new AdPlacementsController();
        placements.AddPlacement(new AdPlacementSpec(AdModule.Banner, "Top", [], null));

        var log = CaptureLog(() =>
        {
            // The two failures log different names: a module with no placements is reported under
            // the name asked for, while a module that only lacks its fallback is reported under
            // "Default".
            Assert.False(placements.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "Chest"));
            Assert.False(placements.IsAdModuleByPlacementAvailable(AdModule.Banner, "Bottom"));
        });

        Assert.Contains((LogLevel.Error, "Can't find RewardedVideo placement for Chest"), log);
        Assert.Contains((LogLevel.Error, "Can't find Banner placement for Default"), log);
        // A failed query stores nothing under the requested name.
        Assert.Null(placements.GetPlacement(AdModule.Banner, "Bottom"));
    }

    /// <summary>
    /// Returns what the action logs on the calling thread, in order. Entries from other threads are
    /// dropped, since the event is static and anything running in the process can write to it.
    /// </summary>
    private static List<(LogLevel Level, string Message)> CaptureLog(Action action)
    {
        var entries = new List<(LogLevel, string)>();
        var thread = Environment.CurrentManagedThreadId;
        void Handler(LogLevel level, string message)
        {
            if (Environment.CurrentManagedThreadId == thread)
                entries.Add((level, message));
        }

        Log.Written += Handler;
        try
        {
            action();
        }
        finally
        {
            // Unsubscribing in the finally block keeps a failed assertion inside the action from
            // leaving the handler attached for later tests.
            Log.Written -= Handler;
        }

        return entries;
    }
}
