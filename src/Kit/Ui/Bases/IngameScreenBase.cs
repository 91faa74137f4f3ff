/*
 * Connects the settings and home buttons to overridable click handlers for as long as the screen
 * is enabled. OnEnabled subscribes and OnDisabled unsubscribes, so repeated enabling does not
 * stack handlers.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>Base of the in-game screen: a settings button and an optional home button, whose clicks a subclass answers.</summary>
public class IngameScreenBase : UiScreen
{
    public ProgressBar? progressBar;
    public Button? settingsButton;
    public Button? homeButton;
    public List<SceneObject> keyComponents = [];

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The settings button is mandatory and its absence stops the enable with an exception,
        // while a missing home button is simply skipped.
        var settings = settingsButton ?? throw new InvalidOperationException($"The in-game screen '{Owner.Name}' has no settings button.");
        settings.Clicked += SettingsButton_OnClick;
        if (homeButton != null)
            homeButton.Clicked += HomeButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Null is tolerated here, so disabling a screen without the button does not throw.
        if (settingsButton != null)
            settingsButton.Clicked -= SettingsButton_OnClick;
        if (homeButton != null)
            homeButton.Clicked -= HomeButton_OnClick;
    }

    public virtual void SettingsButton_OnClick()
    {
    }

    public virtual void HomeButton_OnClick()
    {
    }
}
