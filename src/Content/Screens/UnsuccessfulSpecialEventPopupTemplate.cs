using System.Numerics;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
using BrindleHollow.Content.Widgets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Data;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// The "UnsuccessfulSpecialEvent" popup: under a "Time's up!" ribbon the event's item lies beside the count reached;
/// a purple video button offers the missing items while the event allows it, with a way on without; else one button on.
/// </summary>
public static class UnsuccessfulSpecialEventPopupTemplate
{
    public static UnsuccessfulSpecialEventPopup Create()
    {
        var popup = PopupTemplate.New("Time's up!");
        var frame = popup.Body.Line("Preview", SpecialEventPreviewTemplate.Size.Y);
        frame.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var words = popup.Body.Words("So close! The event has ended.");
        // A touch above body text: the popup's one message.
        words.Style = words.Style with { Horizontal = HorizontalAlignment.Center, Size = 48, MaxSize = 48 };
        var video = VideoButton(popup.Body);
        var skip = popup.Body.Button("No, thanks", ButtonColor.Cream).WithClick();
        var go = popup.Body.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();

        var loader = frame.Add<SpecialEventFailLoader>();
        var previewRoot = frame.Child("Preview Root");
        previewRoot.Add<LayoutElement>().IgnoreLayout = true;
        previewRoot.Place(Anchor.Centre, SpecialEventPreviewTemplate.Size);
        loader.previewRoot = previewRoot;
        return PopupTemplate.Make<UnsuccessfulSpecialEventPopup>(popup, CustomUiPopupType.UnsuccessfulSpecialEvent, failed =>
        {
            failed.previewLoader = loader;
            failed.rvButton = video;
            failed.skipButton = skip;
            failed.continueButton = go;
        });
    }

    /// <summary>The video offer: "Finish +3" with the item's picture, the video mark on its corner, a countdown while no video is ready.</summary>
    private static SpecialEventRvButton VideoButton(SceneObject body)
    {
        var row = body.Line("Video Row", Controls.ButtonHeight);
        row.Get<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        var (button, _, label, _) = row.LabelledButton("Finish", ButtonColor.Purple);
        button.WithClick();
        label.Style = label.Style with { Sprites = EventArt.Sheet, RichText = true };

        var mark = VideoButtonTemplate.VideoMark(button.Owner);
        var (waiting, counter) = VideoButtonTemplate.Waiting(button.Owner);

        var video = row.Add<SpecialEventRvButton>();
        video.rewardButton = button;
        video.videoImageComponent = mark.Owner;
        video.advertisingLoaderComponent = waiting;
        video.counter = counter;
        video.textLabel = label;
        video.textFormat = "Finish +{0} <sprite={1}>";
        var icons = new SpecialEventFontSettings();
        foreach (var type in EventArt.Types)
            icons.fontIconIndexByEventType.Add(type, EventArt.IconIndex(type));
        video.fontSettings = icons;
        return video;
    }
}
