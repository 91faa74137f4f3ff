using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Content.Widgets;

/// <summary>
/// A rewarded-video offer: a chunky button with the video mark and what it gives, a free version of it for when
/// the plan offers the reward without a video, a small spinner with a countdown while no video is ready, and a
/// plain button beside it that takes the reward without one.
/// </summary>
public static class VideoButtonTemplate
{
    private const float Corner = 84;

    /// <summary>Builds the offer as a row under <paramref name="parent"/>; the row is the returned button's object.</summary>
    public static VideoOffer Create(SceneObject parent, string name, string offer, VectorSprite icon, string skipLabel, ButtonColor color = ButtonColor.Purple)
    {
        var row = parent.Line(name, Controls.ButtonHeight);
        var layout = row.Get<HorizontalLayoutGroup>()!;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.Spacing = 30;
        layout.ChildForceExpandWidth = true;

        var videoParts = row.LabelledButton(offer, color, icon);
        var video = videoParts.Button.WithClick();
        var mark = VideoMark(video.Owner);
        var (waiting, counter) = Waiting(video.Owner);

        var freeParts = row.LabelledButton(offer, ButtonColor.Green, icon);
        var free = freeParts.Button.WithClick();
        free.Owner.SetActive(false);
        var skip = row.Button(skipLabel, ButtonColor.Cream).WithClick();

        var button = row.Add<CompositeRewardedVideoButton>();
        button.rewardButton = video;
        button.rewardButtonComponent = video.Owner;
        button.videoImageComponent = mark.Owner;
        button.advertisingLoaderComponent = waiting;
        button.counter = counter;
        button.freeRewardButton = free;
        button.freeRewardButtonComponent = free.Owner;
        button.skipButton = skip;
        button.secondaryButtonComponent = skip.Owner;
        return new VideoOffer(button, videoParts, freeParts);
    }

    /// <summary>The video mark on the top left corner of a button that plays an ad.</summary>
    public static Image VideoMark(SceneObject button)
    {
        var mark = button.Picture(Icons.Video, new Vector2(Corner));
        mark.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        mark.Rect.Place(Anchor.TopLeft, new Vector2(Corner), new Vector2(-6, 14));
        return mark;
    }

    /// <summary>
    /// The clock with its count that takes the video mark's corner while the ad loads, hidden until then;
    /// <paramref name="offset"/> moves it off the corner, by default onto the mark.
    /// </summary>
    public static (SceneObject Waiting, Label Counter) Waiting(SceneObject button, Vector2? offset = null)
    {
        var waiting = button.Child("Waiting");
        waiting.Place(Anchor.TopLeft, new Vector2(Corner), offset ?? new Vector2(-6, 14));
        waiting.Add<LayoutElement>().IgnoreLayout = true;
        waiting.Picture(Icons.Clock, new Vector2(Corner)).Rect.Fill();
        var counter = waiting.Child("Counter").Add<Label>();
        counter.Rect.Fill();
        counter.Style = TextStyles.Counter.Sized(TextStyles.NoteSize) with { FaceColor = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 5 };
        waiting.SetActive(false);
        return (waiting, counter);
    }
}

/// <summary>A video offer's parts: the offer itself, and the video and free buttons whose labels a screen fills in.</summary>
public sealed record VideoOffer(CompositeRewardedVideoButton Button, LabelledButton Video, LabelledButton Free);
