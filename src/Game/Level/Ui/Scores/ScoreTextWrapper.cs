using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>One text written into several labels, such as a number and the shadow drawn under it.</summary>
public sealed class ScoreTextWrapper : Component
{
    public List<Label> currencyCounters = [];

    public void UpdateText(string text)
    {
        foreach (var label in currencyCounters)
            label.Text = text;
    }
}
