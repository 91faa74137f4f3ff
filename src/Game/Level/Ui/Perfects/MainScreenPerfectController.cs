/*
 * Shows a word for the slow-time and double-score boosters, both when they are already active as
 * the screen appears and when they are activated while it is shown. OnShow needs the settings
 * stored by Initialize, and OnHidden ends the subscription and the presenter's pending hide.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Perfects;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Perfects;

/// <summary>On the main screen, names the slow-time and double-score boosters that are active, and each one bought.</summary>
public sealed class MainScreenPerfectController : Component
{
    public PerfectPresenter? perfectPresenter;

    [NotCopied]
    private IPerfectSystemSettings? settings;

    [NotCopied]
    private IBoostersPrefs? subscribed;

    public void Initialize(IPerfectSystemSettings perfectSettings)
    {
        settings = perfectSettings;
        perfectPresenter?.Initialize();
    }

    public void OnShow()
    {
        if (settings?.PlayerPrefsService?.Boosters is not { } boosters)
            return;
        subscribed = boosters;
        boosters.OnBoosterActivated += OnBoosterActivated;
        if (boosters.IsSlowdownBoosterActivated)
            perfectPresenter?.Show(PerfectType.SlowTime, 0, 0);
        // One presenter serves both boosters, so when both are active this word replaces the
        // slow-time one shown just before.
        if (boosters.IsDoubleScoreBoosterActivated)
            perfectPresenter?.Show(PerfectType.DoubleScore, 0, 0);
    }

    public void OnHidden()
    {
        subscribed?.OnBoosterActivated -= OnBoosterActivated;
        subscribed = null;
        perfectPresenter?.OnHidden();
    }

    private void OnBoosterActivated(BoosterType type)
    {
        // Any other booster type matches no case and leaves the current word as it is.
        switch (type)
        {
            case BoosterType.DoubleScore:
                perfectPresenter?.Show(PerfectType.DoubleScore, 0, 0);
                break;
            case BoosterType.SlowTime:
                perfectPresenter?.Show(PerfectType.SlowTime, 0, 0);
                break;
        }
    }
}
