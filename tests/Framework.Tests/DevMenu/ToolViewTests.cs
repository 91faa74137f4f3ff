/*
 * Exercises the developer menu's tabs, popup, A/B tester, camera tool, older widget bridge and
 * safe-area component by operating their controls and reading back the results. A test creates a
 * MenuFixture, prepares the service, presets or cameras it needs, adds a widget model and reaches
 * the view through the model's widgetInstance. Storage and services must be registered before the
 * widget that reads them is added. FakeAbTests stands in for the A/B service: it sits in the
 * shared container while a test runs and records the manifests the view sets.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Framework.DevMenu.Cameras;
using BrindleHollow.Framework.DevMenu.Helpers;
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Telemetry.AbTests;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Tests.DevMenu;

/// <summary>
/// The fixture changes static state, so the class joins a shared xUnit collection, whose tests do
/// not run in parallel with one another.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ToolViewTests
{
    [Fact]
    public void TabsAreNumberedInOrderAndShowTheirIconOrTheTemplates()
    {
        using var run = new MenuFixture();
        var tabs = MenuFixture.Menu.tabs!;
        var template = tabs.tabHeaderTemplate!.icons[0].Sprite;
        var changes = new List<int>();
        // Subscribed before the first tab is added, so that the events raised by AddTab are
        // recorded as well.
        tabs.OnTabChanged += changes.Add;

        Assert.Equal(0, tabs.AddTab(TabIcon.Gear));
        Assert.Equal(1, tabs.AddTab(TabIcon.Dice));
        Assert.Equal(2, tabs.AddTab(TabIcon.Palette));
        Assert.Equal(["gear", "dice"], tabs.tabs.Take(2).Select(t => t.icons[0].Sprite!.Name));
        Assert.Same(template, tabs.tabs[2].icons[0].Sprite);
        Assert.Equal(0, tabs.SelectedTab);
        // Each AddTab raises the event with the selected index, not the new tab's index. The first
        // tab stays selected, which gives 0 three times.
        Assert.Equal([0, 0, 0], changes);
        Assert.True(tabs.tabs[0].selected);
        Assert.False(tabs.tabs[2].selected);
    }

    [Fact]
    public void ASecondMessageReplacesTheFirstAndOnlyItsCallbackHearsTheAnswer()
    {
        using var run = new MenuFixture();
        var popup = MenuFixture.Menu.popup!;
        var answers = new List<string>();
        popup.Show("first", a => answers.Add("first " + a));
        // Shown while the first message is still open. The first callback is dropped without an
        // answer, so no "first" entry appears in the list.
        popup.Show("second", a => answers.Add("second " + a));
        Assert.Equal("second", popup.text!.Text);
        popup.Hide();
        popup.Show("third", a => answers.Add("third " + a));
        // The answer passed on Hide is the tumbler's state. It was untouched for "second", giving
        // False, and one click makes it True for "third".
        popup.dontShowTumbler!.button!.Click();
        popup.Hide();
        Assert.Equal(["second False", "third True"], answers);
    }

    [Fact]
    public void TheTesterShowsTheStoredGroupAndKeepsTheTestAddressAcrossAGroupChange()
    {
        using var run = new MenuFixture();
        // The fake must be in the container before the widget is added. Being declared after the
        // fixture, it is disposed first, while the loop still exists.
        using var service = new FakeAbTests(stored: "B");
        var reset = 0;
        var model = new AbTestModel
        {
            // As the cheat tab does: its callbacks wipe every preference, the test-address flag with them.
            onGroupChanged = () => service.ShouldUseTestUrl = false,
            onReset = () => { reset++; service.ShouldUseTestUrl = false; },
        };
        MenuFixture.Menu.AddWidget(model, 0);
        run.Loop.Frames();
        var view = (AbTestView)model.widgetInstance!;
        var groups = view.groupsDropdown!.dropdown!;
        // The default group comes first, followed by the groups named in the manifest, which puts
        // the stored "B" at index 2.
        Assert.Equal(["default", "A", "B"], groups.Options);
        Assert.Equal(2, groups.Value);
        // Preselecting the stored group must not count as a change, so no manifest has been set
        // yet.
        Assert.Empty(service.Manifests);

        view.testUrlTumbler!.button!.Click();
        Assert.True(service.ShouldUseTestUrl);
        groups.Value = 0;
        // The manifest has no entry named "default", so that group is set with null data, while
        // "A" below gets its own object with level 1.
        Assert.Equal([("default", (JObject?)null)], service.Manifests);
        groups.Value = 1;
        Assert.Equal(1, service.Manifests[1].Data!["level"]!.Value<int>());
        Assert.True(service.ShouldUseTestUrl);

        view.resetButton!.button!.Click();
        Assert.Equal(1, reset);
        // The reset callback has just cleared the flag, so it can only be true here if the view
        // puts it back afterwards.
        Assert.True(service.ShouldUseTestUrl);
        Assert.Equal(AbTestView.RestartMessage, MenuFixture.Menu.popup!.text!.Text);
    }

    [Fact]
    public void TheCameraToolMovesTheChosenCameraAndAppliesTheShownPreset()
    {
        var storage = new StaticCameraPresetsStorage();
        storage.cameraPresets.Add(new CameraPreset { alias = "Top", position = new Vector3(0, 9, 0), rotation = new Vector3(90, 0, 0), isOrthographic = true, cameraSize = 6 });
        storage.cameraPresets.Add(new CameraPreset { alias = "Low" });
        storage.cameraPresets.Add(new CameraPreset { alias = "", cameraSize = 30 });
        // Registered before the widget is added, because the view takes its preset names and
        // values from this storage.
        Resources.Register(StaticCameraPresetsStorage.AssetName, storage);
        using var run = new MenuFixture();
        var camera = run.Loop.Scene.Create("Main Camera").Add<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 50;
        camera.Owner.Position = new Vector3(0, 1, -10);
        var model = MenuFixture.Menu.AddWidget(new CameraUtilitiesModel(), 0)!;
        var view = (CameraUtilitiesView)model.widgetInstance!;
        Assert.False(view.cameraSizeSlider!.Owner.ActiveSelf);
        Assert.False(view.cameraDropdown!.Owner.ActiveSelf);

        view.enumerateCamerasButton!.Click();
        Assert.Equal(["Main Camera"], view.cameraDropdown.Options);
        Assert.True(view.cameraSizeSlider.Owner.ActiveSelf);
        Assert.Equal("50.0", view.cameraSizeLabel!.Text);
        Assert.Equal(["Top", "Low", "Preset #3"], view.presetsDropdown!.Options);

        // Distance is an offset from the camera's starting position and does not add up. From z =
        // -10, setting 2 and then 1 must give -9; accumulated moves would give -7.
        view.cameraDistanceSlider!.Value = 2;
        view.cameraDistanceSlider.Value = 1;
        Assert.Equal(new Vector3(0, 1, -9), camera.Owner.Position);
        Assert.Equal("1.0", view.cameraDistanceLabel!.Text);
        // For a perspective camera the size slider sets the field of view.
        view.cameraSizeSlider.Value = 35;
        Assert.Equal(35, camera.FieldOfView);

        // The list shows the first preset from the start, so Apply uses it without a pick.
        view.applyPresetButton!.Click();
        Assert.True(camera.Orthographic);
        Assert.Equal(6, camera.OrthographicSize);
        // The camera lands exactly on the preset's position, without the distance of 1 added,
        // although the slider goes on showing 1.
        Assert.Equal(new Vector3(0, 9, 0), camera.Owner.Position);
        Assert.Equal(1, view.cameraDistanceSlider.Value);
    }

    [Fact]
    public void WithoutCamerasOrPresetsTheirControlsStayHidden()
    {
        // An empty storage takes the place of presets that another test may have registered under
        // this name.
        Resources.Register(StaticCameraPresetsStorage.AssetName, new StaticCameraPresetsStorage());
        using var run = new MenuFixture();
        var view = (CameraUtilitiesView)MenuFixture.Menu.AddWidget(new CameraUtilitiesModel(), 0)!.widgetInstance!;
        view.enumerateCamerasButton!.Click();
        Assert.False(view.cameraDropdown!.Owner.ActiveSelf);
        run.Loop.Scene.Create("Camera").Add<Camera>();
        // The scene is searched on each click, so a camera created after the first click is found
        // by the second.
        view.enumerateCamerasButton.Click();
        Assert.True(view.cameraSizeSlider!.Owner.ActiveSelf);
        Assert.False(view.presetsDropdown!.Owner.ActiveSelf);
        Assert.False(view.applyPresetButton!.Owner.ActiveSelf);
        // With no presets the selection is -1, and clicking Apply must neither throw nor change
        // that.
        view.applyPresetButton.Click();
        Assert.Equal(-1, view.SelectedPreset);
    }

    /// <summary>
    /// There are three options, so index 2 is valid and kept, while 5 is out of range and falls
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    public void TheBridgesDropdownsStartAtTheCallersIndexWhenItIsAnOption(int selected, int shown)
    {
        using var run = new MenuFixture();
        var bridge = new V1Bridge();
        var picked = new List<string>();
        string[] options = ["a", "b", "c"];
        var dropdown = bridge.AddDropdownWidget("Pick", [.. options], _ => picked.Add("index"), selected, 0)!;
        var radio = bridge.AddRadiobuttonsWidget("Radio", [.. options], _ => { }, selected, 0)!;
        // The lambda's parameter type picks the overload: string receives the option's text, int
        // its index, and the two-parameter form further down receives both.
        var byText = bridge.AddSwitchWidget("Text", [.. options], selected, (string text) => picked.Add(text), 0)!;
        var byIndex = bridge.AddSwitchWidget("Index", [.. options], selected, (int _) => { }, 0)!;
        // The cast holds for all four models, so radio buttons and switches made through the
        // bridge are shown as dropdowns too.
        Assert.All(new[] { dropdown, radio, byText, byIndex }, m => Assert.Equal(shown, ((DropdownView)m.widgetInstance!).dropdown!.Value));
        // Applying the starting index must not invoke the callbacks; only the later change to
        // Value does, and it reports "b".
        Assert.Empty(picked);
        byText.Value = 1;
        Assert.Equal(["b"], picked);

        var both = bridge.AddSwitchWidget("Both", [.. options], 2, (int _, string _) => { }, 0)!;
        Assert.Equal(2, both.Value);
        // The arguments after the title are the value, the minimum and the maximum, in that order.
        var slider = bridge.AddSlider("Zoom", 4, 1, 30, _ => { }, 0)!;
        Assert.Equal((4f, 1f, 30f), (slider.Value, slider.Min, slider.Max));
    }

    [Fact]
    public void TheSafeAreaReanchorsOnlyWhenTheScreensSafeAreaChanges()
    {
        using var run = new MenuFixture();
        // The screen's safe area is kept so that the finally block can restore it even when an
        // assertion fails.
        var before = GameLoop.Running.Screen.SafeArea;
        try
        {
            GameLoop.Running.Screen.Resize(500, 1000, 1, new Rect(0, 50, 500, 900));
            var panel = run.Loop.Scene.Create("Panel");
            var rect = panel.Add<UiRect>();
            var area = panel.Add<SafeArea>();
            // Anchors are the safe area's edges divided by the screen size: 50 / 1000 = 0.05 at
            // the bottom and (50 + 900) / 1000 = 0.95 at the top. They are set as soon as the
            // component is added, without a frame.
            Assert.Equal(new Vector2(0, 0.05f), rect.AnchorMin);
            Assert.Equal(new Vector2(1, 0.95f), rect.AnchorMax);
            // Changed by hand as a marker. If the component re-anchored on every frame, the value
            // would return to 0.05 after the next frames.
            rect.AnchorMin = Vector2.Zero;
            run.Loop.Frames();
            Assert.Equal(Vector2.Zero, rect.AnchorMin);
            GameLoop.Running.Screen.Resize(1000, 500, 1, new Rect(100, 0, 800, 500));
            run.Loop.Frames();
            // The safe area now differs from the last one, so the anchors are computed again: 100
            // / 1000 = 0.1 across and 0 / 500 = 0 up.
            Assert.Equal(new Vector2(0.1f, 0), rect.AnchorMin);
            Assert.Equal(new Rect(100, 0, 800, 500), area.LastSafeArea);
        }
        finally
        {
            GameLoop.Running.Screen.Resize(540, 960, 1, before);
        }
    }

    /// <summary>An A/B-test service in the process's container, with a manifest of groups A and B and a stored group.</summary>
    private sealed class FakeAbTests : IAbTestService, IDisposable
    {
        /// <summary>
        /// Kept because Dispose needs the same descriptor to take the service out of the container.
        /// </summary>
        private readonly ServiceDescriptor<FakeAbTests> descriptor;
        private readonly string stored;

        public FakeAbTests(string stored)
        {
            this.stored = stored;
            descriptor = new ServiceDescriptor<FakeAbTests>(this, [new ServiceBinding(typeof(IAbTestService), ServiceBindingOptions.None)]);
            Services.Container.AddService(descriptor);
        }

        /// <summary>
        /// One entry per SetManifest call, in call order, so tests can check both the group and its
        /// data.
        /// </summary>
        public List<(string Group, JObject? Data)> Manifests { get; } = [];

        public Dictionary<Type, IAbTestData> TestsData { get; set; } = [];

        public bool ShouldUseTestUrl { get; set; }

        public IAbTestManifestModel? RemoteManifestModel { get; } = new AbTestManifestModel
        {
            AbTest = new AbTestDataModel { Data = JObject.Parse("""{"A": {"level": 1}, "B": {"level": 2}}""") },
        };

        /// <summary>
        /// Stays at the stored group even after SetManifest, so the fake does not follow changes
        /// made in the view.
        /// </summary>
        public string? CurrentGroupName => stored;

        public string GetDefaultGroupName() => "default";

        /// <summary>
        /// Throws so that any request for test data makes the test fail visibly.
        /// </summary>
        public T GetTestData<T>() => throw new InvalidOperationException("No test data here.");

        /// <summary>
        /// Supplies the stored group and the ETag "e1", the same tag that SetManifest expects to
        /// get back.
        /// </summary>
        public IAbTestServiceData LoadServiceData() =>
            new AbTestServiceData { ManifestData = JObject.FromObject(new AbTestManifest { AbTestGroupName = stored, ETag = "e1" }) };

        public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag)
        {
            // The view must hand on the stored ETag when it changes the group; a different one
            // throws from inside the view's call.
            Assert.Equal("e1", eTag);
            Manifests.Add((groupName, groupData));
        }

        public void ResetAbTestData() => Manifests.Clear();

        /// <summary>
        /// The container outlives the test, so the fake is removed to keep later tests from
        /// resolving it.
        /// </summary>
        public void Dispose() => Services.Container.RemoveService(descriptor);
    }
}
