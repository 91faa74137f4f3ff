/*
 * Builds the popup that announces an event and wires it to its component. Create fills the popup
 * body in turn with the preview frame, the words, the timer and the button. It then puts an info
 * loader on the frame and gives it an empty root to hold the preview. Last, the callback of
 * PopupTemplate.Make hands the finished parts to the SpecialEventAnnouncePopup.
 */
using System.Numerics;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "SpecialEventAnnounce" popup: the event's item springs up with its goal under a "New event!" ribbon, the time
/// left runs down a golden ring, and a green button sends the player off to collect.
/// </summary>
public static class SpecialEventAnnouncePopupTemplate
{
    public static SpecialEventAnnouncePopup Create()
    {
        var popup = PopupTemplate.New("New event!");
        var frame = popup.Body.Line("Preview", SpecialEventPreviewTemplate.Size.Y);
        frame.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var words = popup.Body.Words("Find one in every level before the time runs out.");
        words.Style = words.Style.Sized(TextStyles.BodySize) with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        words.Owner.Get<LayoutElement>()!.PreferredHeight = 120;
        var (timerLabel, timerRing) = EventTimer.Create(popup.Body);
        var closeRow = popup.Body.Line("Go Row", Controls.ButtonHeight);
        var close = closeRow.Button("Let's go!", ButtonColor.Green, Icons.Play).WithClick();

        var loader = frame.Add<SpecialEventInfoLoader>();
        var previewRoot = frame.Child("Preview Root");
        // The frame's horizontal group would otherwise arrange this child; left out of the layout,
        // it keeps the centre and size that Place gives it.
        previewRoot.Add<LayoutElement>().IgnoreLayout = true;
        previewRoot.Place(Anchor.Centre, SpecialEventPreviewTemplate.Size);
        loader.previewRoot = previewRoot;
        return PopupTemplate.Make<SpecialEventAnnouncePopup>(popup, CustomUiPopupType.SpecialEventAnnounce, announce =>
        {
            // The ribbon's own text serves as the name label, so the component can replace "New
            // event!" without a second label.
            announce.nameLabel = popup.Title;
            announce.previewLoader = loader;
            announce.timerLabel = timerLabel;
            announce.timerImage = timerRing;
            announce.closeButton = close;
            announce.appearButtonDelay = Settings<UiMotionSettings>.Shipped.eventAnnounceButtonDelay;
        });
    }
}
