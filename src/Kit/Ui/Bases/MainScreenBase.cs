/*
 * Wires the play button to an overridable click handler while the screen is enabled.
 */
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Bases;

/// <summary>Base of a main-menu screen: a play button, whose click a subclass answers.</summary>
public class MainScreenBase : UiScreen
{
    public Button? playButton;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RequiredPlayButton.Clicked += PlayButton_OnClick;
    }

    protected override void OnDisabled()
    {
        // A missing button is skipped here, though enabling without one throws.
        if (playButton != null)
            playButton.Clicked -= PlayButton_OnClick;
        base.OnDisabled();
    }

    public virtual void PlayButton_OnClick()
    {
    }

    /// <summary>
    /// Checked at each read, so the button must be assigned before the screen is enabled.
    /// </summary>
    private Button RequiredPlayButton => playButton ?? throw new InvalidOperationException($"The main screen '{Owner.Name}' has no play button.");
}
