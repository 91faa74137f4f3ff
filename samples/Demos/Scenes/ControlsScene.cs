/*
 * Puts the themed controls on one screen and attaches a log handler to most of them, so that using
 * a control shows its event arriving. Build creates the coin counter, title and home button, then
 * the main panel and the settings popup, and then fills the panel row by row. Panel and
 * SettingsPopup return the containers it works with, and the two Logged overloads do the wiring
 * for buttons and toggles. The handlers are lambdas that are not removed, so they last as long as
 * their controls.
 */
using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Demos.Scenes;

/// <summary>Every themed control on one settings-like screen; what is pressed, chosen or typed is written to the log.</summary>
internal static class ControlsScene
{
    public const string Name = "Controls";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene);

        var screen = ScreenCanvas.Create(scene, "Controls");
        var coins = CoinCounter.Create(screen, 12450);
        coins.Owner.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(320, 100), new Vector2(80, -60), new Vector2(0, 1));
        DemoUi.Title(screen, "Controls", 620, 170, 215);
        var home = screen.IconButton(Icons.Home, ButtonColor.Blue, 120, "Home");
        home.Owner.Get<UiRect>()!.Place(new Vector2(1, 1), new Vector2(120), new Vector2(-50, -50), new Vector2(1, 1));
        Logged(home, "Home");

        var panel = Panel(screen);
        // Made before the button rows because the Settings button below needs its Show method.
        var popup = SettingsPopup(screen);

        var main = panel.Line("Main Buttons", Controls.ButtonHeight);
        Logged(main.Button("Play", ButtonColor.Green, Icons.Play), "Play");
        Logged(main.Button("Build", ButtonColor.Orange, Icons.Hammer), "Build");
        var settings = main.Button("Settings", ButtonColor.Blue, Icons.Gear);
        // This button gets two handlers: one opens the popup and the one below writes the log
        // line.
        settings.Clicked += popup.Show;
        Logged(settings, "Settings");
        var more = panel.Line("More Buttons", Controls.ButtonHeight);
        Logged(more.Button("Quit", ButtonColor.Red), "Quit");
        Logged(more.Button("Boost", ButtonColor.Purple, Icons.Double), "Boost");
        Logged(more.Button("Back", ButtonColor.Cream, Icons.Back), "Back");

        var icons = panel.Line("Icon Buttons", 130);
        icons.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        icons.Get<HorizontalLayoutGroup>()!.Spacing = 30;
        Logged(icons.IconButton(Icons.Hint, ButtonColor.Orange, name: "Hint"), "Hint");
        Logged(icons.IconButton(Icons.Video, ButtonColor.Purple, name: "Video"), "Video");
        Logged(icons.IconButton(Icons.Heart, ButtonColor.Red, name: "Heart"), "Heart");
        Logged(icons.IconButton(Icons.Star, ButtonColor.Blue, name: "Star"), "Star");
        Logged(icons.IconButton(Icons.Plus, ButtonColor.Green, name: "Plus"), "Plus");
        Logged(icons.IconButton(Icons.Lock, ButtonColor.Cream, name: "Lock"), "Lock");

        var level = panel.Choices("Difficulty", "Easy", "Normal", "Hard");
        // ValueChanged also reports a toggle going off, so the test on the new value leaves one
        // line for the choice that turned on. Going from Easy to Hard logs the second and not the
        // first. The text is the name of the toggle's object.
        foreach (var choice in level.Toggles)
            choice.ValueChanged += on => { if (on) Log.Info($"Controls: difficulty {choice.Owner.Name}"); };
        Logged(panel.Switch("Sound", Icons.Speaker), "Sound");
        Logged(panel.Switch("Vibration", Icons.Vibrate, on: false), "Vibration");
        // Two decimals are written, so a value of 0.7 appears as 0.70.
        panel.Slider("Music", Icons.Music, 0.7f).ValueChanged += v => Log.Info($"Controls: music {v:0.00}");
        var language = panel.Dropdown("Language", "English", "Français", "Deutsch", "Español", "Italiano", "Português", "Русский");
        // The event carries an index, which is looked up in the control's own options to log the
        // language's name.
        language.ValueChanged += i => Log.Info($"Controls: language {language.Options[i]}");
        var name = panel.InputField("Your town's name");
        name.Submitted += text => Log.Info($"Controls: name submitted '{text}'");

        var places = panel.ScrollList("Places", 240);
        places.ListItem("Bakery", Icons.Star);
        places.ListItem("Windmill", Icons.Hammer);
        places.ListItem("Town hall", Icons.Key);
        places.ListItem("Clock tower", Icons.Clock);
        places.ListItem("Cottage", Icons.Home);
        places.ListItem("Well", Icons.Heart);
        places.ListItem("Market", Icons.Coin);

        // Runs last, when the panel already holds all its rows.
        Motion.Show(panel);
    }

    /// <summary>
    /// Returns what DemoUi.Column gives back, and the rows must be added to that.
    /// </summary>
    private static SceneObject Panel(SceneObject screen)
    {
        var panel = screen.Child("Panel");
        panel.Get<UiRect>()!.Fill(40, 40, 40, 310);
        return DemoUi.Column(panel, new Padding(50, 50, 46, 46), 16);
    }

    /// <summary>
    /// The OK button both hides the popup and writes to the log. The switches here are separate
    /// from those on the main panel: they share captions but not state, hence the "Popup" prefix in
    /// their log names.
    /// </summary>
    private static Popup SettingsPopup(SceneObject screen)
    {
        var popup = Popup.Create(screen, "Settings");
        Logged(popup.Body.Switch("Sound", Icons.Speaker), "Popup sound");
        Logged(popup.Body.Switch("Music", Icons.Music), "Popup music");
        Logged(popup.Body.Check("Remind me of new levels", on: true), "Reminders");
        var ok = popup.Body.Button("OK", ButtonColor.Green, Icons.Check);
        ok.Clicked += popup.Hide;
        Logged(ok, "Popup OK");
        popup.CloseButton();
        return popup;
    }

    /// <summary>
    /// The compiler picks between the two overloads by the control's type: a button logs a click, a
    /// toggle logs its new state.
    /// </summary>
    private static void Logged(Button button, string what) => button.Clicked += () => Log.Info($"Controls: {what} clicked");

    private static void Logged(Toggle toggle, string what) => toggle.ValueChanged += on => Log.Info($"Controls: {what} {(on ? "on" : "off")}");
}
