/*
 * Checks the rate-us popup from the first prompt to what it leaves in the preferences. A private
 * rig points the data folder at a temporary directory, fills in store addresses, registers a popup
 * template and collects opened addresses in a list. The public tests only start a static body
 * through Isolated.Run; the body shows the popup, runs the loop, taps stars and then rates or
 * closes. Results are read from the preferences, the list and the active popups.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.RateUs;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Kit.Tests.Ui.RateUs;

// The flags live in the player's preferences and the popup is reached through the live UI manager, so each case
// runs over fresh assemblies with a folder of its own.
public sealed class RateUsPopupTests
{
    private sealed class Rig : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("brindle-rate-").FullName;

        /// <summary>
        /// The folder, the UI fixture and the list come from initializers and exist before this
        /// body runs. The data folder is set ahead of the settings and of the first preference
        /// access in the tests.
        /// </summary>
        public Rig()
        {
            Application.DataFolder = folder;
            var settings = RateUsSettings.Instance;
            settings.urlAndroid = "https://store.example.invalid/brindle";
            settings.urlIos = "https://apps.example.invalid/brindle";
            Ui.Popups.itemsTemplates.Add(UiPopupType.RateUs, Template());
            // Records the address in place of opening it, so a test can assert on the list.
            RateUsService.Instance!.OpenUrl = Opened.Add;
        }

        public UiFixture Ui { get; } = new();

        public List<string> Opened { get; } = [];

        /// <summary>
        /// Throws unless exactly one popup is active, so it can be used only between a show and the
        /// close.
        /// </summary>
        public RateUsPopup Popup => (RateUsPopup)Ui.Popups.ActiveItems.Single();

        /// <summary>
        /// The index counts from zero: star 3 stands for a rating of four.
        /// </summary>
        public void Tap(int star) => Popup.starButtons[star].button!.Click();

        public void Dispose()
        {
            // The UI is torn down before the folder it may have used is deleted.
            Ui.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        private static RateUsPopup Template()
        {
            var root = new SceneObject("RateUs");
            var canvas = root.Add<Canvas>();
            root.Add<CanvasGroup>();
            // Without a parent the part hangs directly under the popup root; only the star fills
            // pass one.
            SceneObject Part(string name, SceneObject? parent = null)
            {
                var part = new SceneObject(name);
                part.SetParent(parent ?? root);
                return part;
            }
            var popup = root.Add<RateUsPopup>();
            popup.canvas = canvas;
            popup.itemType = UiPopupType.RateUs;
            popup.closePopupButton = Part("Close").Add<Button>();
            popup.nextStateButton = Part("Later").Add<Button>();
            popup.rateStateButton = new RateUsPopup.StateButton { activeButton = Part("Rate").Add<Button>(), inactiveButtonRoot = Part("RateOff") };
            // The order of adding is the order of rating, since a star's place in the list decides
            // its value.
            for (var i = 0; i < 5; i++)
            {
                var star = Part("Star" + i);
                popup.starButtons.Add(new RateUsPopup.StarButton
                {
                    button = star.Add<Button>(),
                    bounceAnimator = star.Add<Engine.Animation.Animator>(),
                    fillStar = Part("Fill", star).Add<Image>(),
                });
            }
            return popup;
        }
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Rating_records_the_rating_and_only_four_or_five_stars_open_the_store(int stars, bool opensStore) =>
        Isolated.Run(typeof(RateUsPopupTests), nameof(RatingBody), stars, opensStore);

    /// <summary>
    /// Runs inside Isolated.Run with the values of the theory row; three stars and four sit on
    /// either side of the store threshold.
    /// </summary>
    private static void RatingBody(int stars, bool opensStore)
    {
        using var rig = new Rig();
        var exits = 0;
        // The event is static, so the handler outlives the rig; the isolated run keeps it from
        // other cases.
        RateUsPopup.OnExit += () => exits++;
        Assert.True(RateUsPopup.Show());
        rig.Ui.Loop.Frames();
        // Until a star is tapped there is no rating to send, so the active rate button stays off.
        Assert.False(rig.Popup.rateStateButton.activeButton!.Owner.ActiveSelf);

        rig.Tap(stars - 1);
        // A tap on any star ends the inviting bounce, so the first star's animator is off although
        // a later one was tapped.
        Assert.False(rig.Popup.starButtons[0].bounceAnimator!.Enabled);
        rig.Popup.rateStateButton.activeButton!.Click();

        Assert.Equal(opensStore ? ["https://store.example.invalid/brindle"] : [], rig.Opened);
        // Holds for three stars too: the rating is recorded whether or not the store opens.
        Assert.True(CustomPlayerPrefs.GetBool(RateUsSettings.WasGameRatedKey));
        Assert.Empty(rig.Ui.Popups.ActiveItems);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void The_prompt_shows_once_per_install_and_closing_it_records_no_rating() =>
        Isolated.Run(typeof(RateUsPopupTests), nameof(OnceBody));

    private static void OnceBody()
    {
        using var rig = new Rig();
        Assert.True(RateUsPopup.Show());
        rig.Ui.Loop.Frames();

        rig.Tap(4);
        // A lower second tap replaces the first. Index 1 means two stars, so the fills of the
        // third to fifth go off again.
        rig.Tap(1);
        Assert.Equal(2, rig.Popup.CurrentRateStars);
        Assert.Equal([true, true, false, false, false], rig.Popup.starButtons.Select(s => s.fillStar!.Owner.ActiveSelf));

        rig.Popup.closePopupButton!.Click();
        Assert.False(CustomPlayerPrefs.GetBool(RateUsSettings.WasGameRatedKey));
        // Shown and rated are separate flags: closing sets only the first, and that alone makes
        // the next Show return false.
        Assert.True(CustomPlayerPrefs.GetBool(RateUsSettings.WasRateUsShownKey));
        Assert.False(RateUsPopup.Show());
        Assert.Empty(rig.Ui.Popups.ActiveItems);
    }
}
