using System.Globalization;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Screens.SpecialEvents.Data;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>The video button that finishes an event: its label tells how many items the video makes up for.</summary>
public sealed class SpecialEventRvButton : CustomRewardedVideoAdvertisingButton
{
    public Label? textLabel;
    public string textFormat = "+{0} <sprite={1}>";
    public SpecialEventFontSettings fontSettings = new();

    public void Initialize(string buttonPlacement, SpecialEventType eventType, int collectedItemsCount, int targetItemsCount)
    {
        Initialize(buttonPlacement);
        if (textLabel != null)
            textLabel.Text = string.Format(CultureInfo.InvariantCulture, textFormat, targetItemsCount - collectedItemsCount, fontSettings.GetFontIconIndex(eventType));
    }
}
