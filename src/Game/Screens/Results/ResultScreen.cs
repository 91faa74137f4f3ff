/*
 * Runs a one-button result screen. Initialize stores the settings, then OnShow binds the button
 * and requests the first interstitial. A click asks the screen manager to hide the current screen
 * and hands it the settings' callback to run afterwards, while OnHidden unbinds the button and
 * requests the second interstitial.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>A plain result screen with one complete button, framed by an interstitial before it and one after it.</summary>
public sealed class ResultScreen : UiScreen
{
    public const string BeforeResultPlacement = "BeforeResult";
    public const string AfterResultPlacement = "AfterResult";

    public Button? completeButton;

    [NotCopied]
    private ResultScreenSettings? screenSettings;

    [NotCopied]
    private bool completeBound;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        // Settings of another type leave this null; the button then still hides the screen, but no
        // callback runs.
        screenSettings = settings as ResultScreenSettings;
    }

    public override void OnShow()
    {
        base.OnShow();
        BindComplete(true);
        Facade.GetService<IAdvertisingManager>()?.TryShowAdByModule(AdModule.Interstitial, BeforeResultPlacement, null);
    }

    public override void OnHidden()
    {
        BindComplete(false);
        Facade.GetService<IAdvertisingManager>()?.TryShowAdByModule(AdModule.Interstitial, AfterResultPlacement, null);
        base.OnHidden();
    }

    private void BindComplete(bool on)
    {
        // A repeated call with the same state does nothing, so a second show can't subscribe
        // Complete twice.
        if (completeButton == null || on == completeBound)
            return;
        completeBound = on;
        if (on)
            completeButton.Clicked += Complete;
        else
            completeButton.Clicked -= Complete;
    }

    private void Complete()
    {
        // Read before hiding, so the callback set at the click is the one that runs.
        var closed = screenSettings?.OnClosed;
        UiManager?.ScreenManager.HideCurrent(null, () => closed?.Invoke(this));
    }
}
