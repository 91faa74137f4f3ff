/*
 * Passes a tap on the claim button to the OnClaimed callback of the settings stored by Initialize.
 * The handler is added in OnShow and removed in OnHidden, so that showing the screen again does
 * not make one tap claim twice.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>The screen of a won event, with one button that claims its prize.</summary>
public sealed class SuccessfulSpecialEventScreen : UiScreen
{
    public Button? claimButton;

    [NotCopied]
    private ISuccessfulSpecialEventSettings? settings;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        // The cast throws on settings of another type; null passes it and leaves a tap without
        // effect.
        settings = (ISuccessfulSpecialEventSettings)screenSettings!;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (claimButton != null)
            claimButton.Clicked += ClaimButton_OnClick;
    }

    public override void OnHidden()
    {
        if (claimButton != null)
            claimButton.Clicked -= ClaimButton_OnClick;
        base.OnHidden();
    }

    private void ClaimButton_OnClick() => settings?.OnClaimed?.Invoke();
}
