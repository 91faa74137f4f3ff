/*
 * Each fact hands the name of a private static body to Isolated.Run, and that body plays its steps
 * in a new ScreensWorld. One taps the result screen away and compares the ad requests and the
 * close callback at each stage. The other shows and hides a popup and compares the order in which
 * its two callbacks came.
 */
using BrindleHollow.Content.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.Results;

/// <summary>The plain result screen and the bonus-level announce, which report their steps to their settings.</summary>
public sealed class PlainResultTests
{
    [Fact]
    public void The_plain_result_asks_for_an_interstitial_before_and_after_and_reports_its_close_once_hidden() =>
        Isolated.Run(typeof(PlainResultTests), nameof(Plain));

    [Fact]
    public void The_announce_reports_when_it_is_shown_and_when_it_is_gone() =>
        Isolated.Run(typeof(PlainResultTests), nameof(Announce));

    private static void Plain()
    {
        using var world = new ScreensWorld();
        ResultScreen? closed = null;
        var screen = world.Show<ResultScreen>(ResultScreenTemplate.Type, new ResultScreenSettings { OnClosed = s => closed = s });
        Assert.Equal(["Interstitial BeforeResult"], world.Ad.Requests);

        world.Tap("Continue");
        // The tap only begins the close: OnClosed is still unheard after the frames that Tap runs,
        // and must come within the next second.
        Assert.Null(closed);
        world.Run(1);
        Assert.Same(screen, closed);
        Assert.Null(world.Screen);
        Assert.Equal(["Interstitial BeforeResult", "Interstitial AfterResult"], world.Ad.Requests);
    }

    private static void Announce()
    {
        using var world = new ScreensWorld();
        var (template, _) = BonusLevelAnnouncePopupTemplate.Create();
        // ScreensWorld fills in screen templates only, so the popup's template has to be in place
        // before Show asks for its type.
        world.Manager.PopupManager.itemsTemplates[BonusLevelAnnouncePopupTemplate.Type] = template;
        var heard = new List<string>();
        world.Manager.Show(BonusLevelAnnouncePopupTemplate.Type, new BonusLevelAnnouncePopupSettings
        {
            OnShown = () => heard.Add("shown"),
            OnHidden = () => heard.Add("hidden"),
        }, null);
        world.Run(1);
        Assert.Equal(["shown"], heard);
        world.Manager.PopupManager.HideCurrent(null, null);
        world.Run(1);
        Assert.Equal(["shown", "hidden"], heard);
    }
}
