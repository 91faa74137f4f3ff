using System.Globalization;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>The preview of an event that ended short of its goal: how far the player came.</summary>
public sealed class SpecialEventFailInfo : Component
{
    public Label? progressLabel;
    public string progressLabelFormat = "{0}/{1}";

    public void Initialize(int collectedItemsCount, int totalItemsCount)
    {
        if (progressLabel != null)
            progressLabel.Text = string.Format(CultureInfo.InvariantCulture, progressLabelFormat, collectedItemsCount, totalItemsCount);
    }
}
