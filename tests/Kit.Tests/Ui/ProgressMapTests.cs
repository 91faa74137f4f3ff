/*
 * Checks which level markers a progress map builds, how they animate in and what playing it again
 * does. MakeMap sets the current level in the shared statistics, then builds a map with two marker
 * kinds in a loop of five levels. A test plays the map, runs the scene for a set time and reads
 * the result through Looks, which shortens the live markers to one letter each. Times matter here:
 * a page needs the scene to run before its markers are fully shown.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.ProgressMap;
using Map = BrindleHollow.Kit.Ui.ProgressMap.ProgressMap;

namespace BrindleHollow.Kit.Tests.Ui;

[Collection(SharedEngineState.Name)]
public sealed class ProgressMapTests : IDisposable
{
    private readonly UiScene ui = new();
    /// <summary>
    /// The two icons differ in name, and the tests tell the kinds apart by that name alone.
    /// </summary>
    private readonly Sprite plainIcon = new("plain", new Texture("plain", 4, 4));
    private readonly Sprite bonusIcon = new("bonus", new Texture("bonus", 4, 4));

    public ProgressMapTests() => KitServices.Reset();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The name's first letter is what Looks reports, so marker names used together need different
    /// initials. The icon is a child object, and the tests find it through the ProgressMapItem on
    /// the marker.
    /// </summary>
    private static SceneObject Marker(string name)
    {
        var marker = UiScene.Template(name);
        var icon = new SceneObject("Icon");
        icon.SetParent(marker, keepWorldPose: false);
        marker.Add<ProgressMapItem>().iconImage = icon.Add<Image>();
        return marker;
    }

    /// <summary>
    /// Without a current look the state stays null, which the map must cope with by leaving that
    /// level out.
    /// </summary>
    private Map.ProgressMapData Kind(Sprite icon, bool withCurrent = true) => new()
    {
        StateIcon = icon,
        CompleteState = Marker("Done"),
        CurrentState = withCurrent ? Marker("Current") : null,
        IncompleteState = Marker("Next"),
    };

    /// <summary>
    /// The level number counts from one and the start index from zero. The statistics have to be
    /// set before the map plays, as it lays out its page around them.
    /// </summary>
    private Map MakeMap(int currentLevelNumber, int startLevelIndex = 0, bool withCurrent = true, bool autoplay = false)
    {
        KitServices.Statistics.CurrentLevelNumber = currentLevelNumber;
        var root = UiScene.Box(ui.Root, "Map", 0, 1500, 1080, 200);
        var map = new SceneObject("Map");
        map.SetParent(ui.Root, keepWorldPose: false);
        var component = map.Add<Map>();
        component.isAutoplayOn = autoplay;
        component.background = UiScene.Box(map, "Background", 0, 0, 1080, 200);
        // The alpha is deliberately not 1: the tests compare against 0.8 to see that playing the
        // map restores the backdrop's own value.
        component.background.Add<Image>().Color = new Color(1, 1, 1, 0.8f);
        component.container = UiScene.Box(map, "Markers", 0, 0, 1080, 200);
        component.dataDelegateAsset = new ProgressMapDataDelegate
        {
            levelKindsLoop = [0, 0, 0, 0, 1],
            levelKindsData = [Kind(plainIcon, withCurrent), Kind(bonusIcon, withCurrent)],
            startLevelIndex = startLevelIndex,
        };
        root.Destroy();
        return component;
    }

    /// <summary>
    /// Markers already destroyed or queued for destruction are skipped, so the string shows only
    /// the page that stays. Names beginning with D, C and N give a text such as "D D C N".
    /// </summary>
    private static string Looks(Map map) =>
        string.Join(" ", map.container!.Children.Where(c => SceneObject.Exists(c) && !c.IsDestroyQueued).Select(c => c.Name[0]));

    [Fact]
    public void The_page_around_the_current_level_shows_won_current_and_coming_looks_with_the_kind_icons()
    {
        // Level number 14 has index 13; on a page starting at index 10, three won markers come
        // before the current one.
        var map = MakeMap(currentLevelNumber: 14);
        map.Play();
        ui.Run(0.7);
        Assert.Equal("D D D C N N N N N N", Looks(map));
        var icons = map.container!.Children.Select(c => c.FindInChildren<ProgressMapItem>()!.iconImage!.Sprite!.Name);
        // Levels 10 to 19 over a loop of five kinds: every fifth is the bonus kind.
        Assert.Equal(["plain", "plain", "plain", "plain", "bonus", "plain", "plain", "plain", "plain", "bonus"], icons);
        Assert.All(map.container.Children, c => Assert.Equal(1f, c.Get<CanvasGroup>()!.Alpha, 3));
        Assert.Equal(0.8f, map.background!.Get<Image>()!.Color.A, 3);
    }

    [Fact]
    public void Markers_appear_one_after_another()
    {
        var map = MakeMap(currentLevelNumber: 1);
        map.Play();
        ui.Run(0.4);
        var alphas = map.container!.Children.Select(c => c.Get<CanvasGroup>()!.Alpha).ToArray();
        // After 0.4 s the first marker is opaque while the tenth has not begun to appear.
        Assert.Equal(1f, alphas[0], 3);
        Assert.Equal(0f, alphas[9], 3);
    }

    [Fact]
    public void A_first_shown_level_above_the_current_one_shows_only_coming_levels_from_it()
    {
        // Level 4 lies below the first shown index 5, so neither a won nor a current marker
        // belongs on the page.
        var map = MakeMap(currentLevelNumber: 4, startLevelIndex: 5);
        map.Play();
        ui.Run(0.4);
        Assert.Equal("N N N N N N N N N N", Looks(map));
        Assert.Equal("bonus", map.container!.GetChild(4).FindInChildren<ProgressMapItem>()!.iconImage!.Sprite!.Name);
    }

    [Fact]
    public void A_kind_without_a_current_look_leaves_the_current_level_out()
    {
        var map = MakeMap(currentLevelNumber: 3, withCurrent: false);
        map.Play();
        ui.Run(0.4);
        // Level 3 gets no marker and nothing fills its place, so the page has nine markers: two
        // won and seven coming.
        Assert.Equal("D D N N N N N N N", Looks(map));
    }

    [Fact]
    public void Played_by_its_menu_before_its_first_frame_every_marker_ends_fully_shown()
    {
        // The menu plays the map when it is shown; the map's own start then plays it again in the same frame.
        // The menu shown a second time plays it once more.
        var map = MakeMap(currentLevelNumber: 14, autoplay: true);
        map.Play();
        ui.Run(0.7);
        map.Play();
        ui.Run(0.7);
        Assert.All(map.container!.Children, c =>
        {
            Assert.Equal(1f, c.Get<CanvasGroup>()!.Alpha, 3);
            Assert.Equal(Vector3.One, c.LocalScale);
        });
    }

    [Fact]
    public void Playing_again_during_the_animation_leaves_one_page_and_the_backdrop_as_it_was()
    {
        var map = MakeMap(currentLevelNumber: 2, autoplay: true);
        // Two frames let autoplay begin, so the next two plays both interrupt an animation under
        // way.
        ui.Frames(2);
        map.Play();
        ui.Run(0.1);
        map.Play();
        ui.Run(0.5);
        Assert.Equal("D C N N N N N N N N", Looks(map));
        // This would fail if a replay took the alpha of a half-finished fade as the value to end
        // on.
        Assert.Equal(0.8f, map.background!.Get<Image>()!.Color.A, 3);

        map.Play();
        ui.Run(0.5);
        // Unlike Looks, this also counts markers still queued for destruction, so ten means that
        // the replaced pages are really gone.
        Assert.Equal(10, map.container!.Children.Count(c => SceneObject.Exists(c)));
    }
}
