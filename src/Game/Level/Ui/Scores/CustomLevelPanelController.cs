/*
 * Writes the level's number and shows an icon for each active booster. Initialize sets the label
 * and the icons, and between OnShow and OnHidden each activation refreshes the icons. Initialize
 * must come first, because OnShow finds the boosters through the settings it stores.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>The main screen's "Level {0}" panel with the icons of the slow-time and double-score boosters that are active.</summary>
public sealed class CustomLevelPanelController : Component
{
    public const string LevelFormat = "Level {0}";

    public Label? levelLabel;
    public SceneObject? iconSlow;
    public SceneObject? iconDoubleScore;

    [NotCopied]
    private ILevelPanelSettings? settings;

    [NotCopied]
    private IBoostersPrefs? subscribed;

    public void Initialize(ILevelPanelSettings panelSettings)
    {
        settings = panelSettings;
        levelLabel?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFormat, panelSettings.CurrentLevelNumber);
        SetupIcons();
    }

    public void OnShow()
    {
        if (settings?.PlayerPrefsService?.Boosters is not { } boosters)
            return;
        subscribed = boosters;
        boosters.OnBoosterActivated += OnBoosterActivated;
    }

    public void OnHidden()
    {
        subscribed?.OnBoosterActivated -= OnBoosterActivated;
        subscribed = null;
    }

    /// <summary>
    /// The type is not needed, as both icons are set again from the current flags.
    /// </summary>
    private void OnBoosterActivated(BoosterType type) => SetupIcons();

    private void SetupIcons()
    {
        var boosters = settings?.PlayerPrefsService?.Boosters;
        // Missing settings, preferences or boosters count as inactive, so both icons are then
        // switched off.
        iconSlow?.SetActive(boosters?.IsSlowdownBoosterActivated ?? false);
        iconDoubleScore?.SetActive(boosters?.IsDoubleScoreBoosterActivated ?? false);
    }
}
