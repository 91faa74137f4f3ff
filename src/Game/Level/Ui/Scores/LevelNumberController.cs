/*
 * Keeps the label on the sub-stage being played. Initialize writes the first one, and between
 * OnShow and OnHidden each created sub-stage rewrites the text.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Events;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>"Level {0}-{1}": the level's number and the number of the sub-stage being played.</summary>
public sealed class LevelNumberController : Component
{
    public const string LevelFormat = "Level {0}-{1}";

    public Label? labelText;

    [NotCopied]
    private IUiLevelNumberSettings? levelNumberSettings;

    [NotCopied]
    private ICommonLevelEvents? subscribed;

    public void Initialize(IUiLevelNumberSettings settings)
    {
        levelNumberSettings = settings;
        Write(0);
    }

    public void OnShow()
    {
        subscribed = levelNumberSettings?.CommonLevelEvents;
        subscribed?.OnSubStageCreated += Write;
    }

    public void OnHidden()
    {
        subscribed?.OnSubStageCreated -= Write;
        subscribed = null;
    }

    /// <summary>
    /// The index counts from zero and the text from one: level 12 with index 2 reads "Level 12-3".
    /// Without settings the level is written as 0.
    /// </summary>
    private void Write(int subStageIndex) =>
        labelText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelFormat, levelNumberSettings?.CurrentLevelNumber ?? 0, subStageIndex + 1);
}
