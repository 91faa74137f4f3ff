/*
 * Puts a working roulette on screen and lets a test play it by its buttons. The constructor fills
 * the pool and the database with the same toys and starts the services with a template built by
 * hand. A case then calls Settings and Show, clicks a spin button, and calls LetSpin before
 * Collect, since the prize's popup has to be up before it can be closed. Claimed and Hides are fed
 * by the settings' callbacks and keep counting over all shows of one rig.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Rewards.Screens.Roulette;
using BrindleHollow.Kit.Ui.Ads;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards.Roulette;

/// <summary>
/// A live UI manager with a roulette of eight segments over a pool of four toys: the first four segments hold
/// 10 to 40 coins, the others a toy each. Spins and the popup go through the screen's own buttons.
/// </summary>
public sealed class RouletteRig : RewardScreenRig
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(1);

    public static readonly string[] Toys = ["kite", "drum", "yoyo", "ball"];

    private static readonly Sprite Picture = new("Prize", BuiltInTextures.White);

    public RouletteRig()
    {
        Pool.rewards["toys"] = [.. Toys.Select(id => new RewardInfo { id = id })];
        // Each toy in the pool needs an item with the same id here, because creating a reward for
        // an id without one throws.
        var database = new DefaultContentDatabase { items = [.. Toys.Select(id => new ContentItem { id = id })] };
        Start(database, Template());
    }

    public List<Reward> Claimed { get; } = [];

    public int Hides { get; private set; }

    /// <summary>
    /// Null when no screen is active or the active one is not a roulette; Shown turns that null
    /// into an exception.
    /// </summary>
    public RouletteScreen? Screen => Ui.Screens.ActiveItem as RouletteScreen;

    public RouletteScreen Shown => Screen ?? throw new InvalidOperationException("The roulette is not shown.");

    /// <summary>Eight segments; <paramref name="weights"/> gives each its weight, 10 each by default.</summary>
    public RouletteSettings Settings(int[]? weights = null) => new()
    {
        RouletteRewardContainers = [.. (weights ?? [10, 10, 10, 10, 10, 10, 10, 10]).Select(w => new RouletteRewardContainer(w))],
        RouletteUpdateInterval = Period,
        GetRewardPoolListsSlot = _ => ["toys"],
        GetRewardForSlot = i => Reward.CreateCurrencyReward((i + 1) * 10, Picture),
        GetCurrency = () => 0,
        OnRewardClaimed = Claimed.Add,
        OnScreenHide = () => Hides++,
    };

    public RouletteScreen Show(RouletteSettings settings)
    {
        Ui.Manager.Show(UiScreenType.Roulette, settings, null);
        // Gives the show three frames before the screen is looked up.
        Ui.Loop.Frames(3);
        return Shown;
    }

    /// <summary>Lets the wheel turn and stop; the prize's popup is then up.</summary>
    public void LetSpin() => Ui.Loop.Run(Shown.rouletteData.rotateDuration + 0.2);

    /// <summary>Closes the prize's popup and waits until the buttons are back.</summary>
    public void Collect()
    {
        (Popup ?? throw new InvalidOperationException("No prize is presented.")).continueButton!.Click();
        // Waits for the screen's idle delay and a margin of 0.2; a check made earlier could still
        // find the buttons hidden.
        Ui.Loop.Run(RouletteScreen.IdleDelay + 0.2);
    }

    /// <summary>
    /// False for a missing part, and for one that is hidden through a parent.
    /// </summary>
    public static bool Visible(Component? part) => part is { Owner.ActiveInHierarchy: true };

    private static RouletteScreen Template()
    {
        var screen = Screen<RouletteScreen>(UiScreenType.Roulette);
        var root = screen.Owner;
        // The fixed seed makes the random sequence repeatable, and the duration of 2 makes LetSpin
        // run for 2.2.
        screen.rouletteData = new RouletteData { rotateDuration = 2, randomizer = new RandomSource(7) };
        screen.rotateTransform = Part(root, "Wheel");
        // The eight segments match the eight weights that Settings gives by default. They are
        // children of the wheel, so they belong to the transform that turns.
        screen.elements = [.. Enumerable.Range(0, 8).Select(i => Element(screen.rotateTransform, i))];
        screen.reloadTimer = Part(root, "Timer");
        screen.timeForNextRefreshText = Part(screen.reloadTimer, "Time").Add<Label>();
        screen.closeButton = Part(root, "Close").Add<Button>();
        screen.freeSpinButton = Part(root, "Free Spin").Add<Button>();
        var video = Part(root, "Video").Add<SingleRewardedVideoButton>();
        // The button sits on the same object as the video part, so the two are shown and hidden
        // together.
        video.rewardButton = video.Owner.Add<Button>();
        screen.rewardedVideoButton = video;
        return screen;
    }

    /// <summary>
    /// Builds one segment with two separate roots, so that a claimed prize can swap the whole
    /// available side, icon and amount included, for the claimed one.
    /// </summary>
    private static RouletteElement Element(SceneObject wheel, int index)
    {
        var element = Part(wheel, "Segment " + index).Add<RouletteElement>();
        element.backImage = element.Owner.Add<Image>();
        element.availableRoot = Part(element.Owner, "Available");
        element.activeIcon = Part(element.availableRoot, "Icon").Add<Image>();
        element.textInfo = Part(element.availableRoot, "Amount").Add<Label>();
        element.claimedRoot = Part(element.Owner, "Claimed");
        element.claimedIcon = Part(element.claimedRoot, "Icon").Add<Image>();
        return element;
    }
}
