using System.Numerics;
using BrindleHollow.Content.SpecialEvents;
using BrindleHollow.Content.Theme;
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
        words.Style = words.Style with { Horizontal = HorizontalAlignment.Center, Size = 48, MaxSize = 48 };
        var video = VideoButton(popup.Body);
        var skip = popup.Body.Button("No, thanks", ButtonColor.Cream).WithClick();
        var go = popup.Body.Button("Continue", ButtonColor.Green, Icons.Play).WithClick();

        var loader = frame.Add<SpecialEventFailLoader>();
        var previewRoot = frame.Child("Preview Root");
        previewRoot.Add<LayoutElement>().IgnoreLayout = true;
        previewRoot.Get<UiRect>()!.Place(new Vector2(0.5f, 0.5f), SpecialEventPreviewTemplate.Size);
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
        var button = row.Button("Finish", ButtonColor.Purple).WithClick();
        var label = button.Owner.FindDeep("Label")!.Get<Label>()!;
        label.Style = label.Style with { Sprites = EventArt.Sheet, RichText = true };

        var mark = button.Owner.Picture(Icons.Video, new Vector2(84));
        mark.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        mark.Rect.Place(new Vector2(0, 1), new Vector2(84), new Vector2(-6, 14), new Vector2(0, 1));
        var waiting = button.Owner.Child("Waiting");
        waiting.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(84), new Vector2(-6, 14), new Vector2(0, 1));
        waiting.Add<LayoutElement>().IgnoreLayout = true;
        waiting.Picture(Icons.Clock, new Vector2(84)).Rect.Fill();
        var counter = waiting.Child("Counter").Add<Label>();
        counter.Rect.Fill();
        counter.Style = TextStyles.Counter with { FaceColor = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 5, Size = 44, MaxSize = 44 };
        waiting.SetActive(false);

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
