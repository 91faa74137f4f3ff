using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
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
    /// <summary>Builds the offer as a row under <paramref name="parent"/>; the row is the returned button's object.</summary>
    public static CompositeRewardedVideoButton Create(SceneObject parent, string name, string offer, VectorSprite icon, string skipLabel, ButtonColor color = ButtonColor.Purple)
    {
        var row = parent.Line(name, Controls.ButtonHeight);
        var layout = row.Get<HorizontalLayoutGroup>()!;
        layout.ChildAlignment = LayoutAlignment.MiddleCenter;
        layout.Spacing = 30;
        layout.ChildForceExpandWidth = true;

        var video = row.Button(offer, color, icon).WithClick();
        var mark = video.Owner.Picture(Icons.Video, new Vector2(84));
        mark.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        mark.Rect.Place(new Vector2(0, 1), new Vector2(84), new Vector2(-6, 14), new Vector2(0, 1));
        var waiting = video.Owner.Child("Waiting");
        waiting.Get<UiRect>()!.Place(new Vector2(0, 1), new Vector2(84), new Vector2(-6, 14), new Vector2(0, 1));
        waiting.Add<LayoutElement>().IgnoreLayout = true;
        var spinner = waiting.Picture(Icons.Clock, new Vector2(84));
        spinner.Rect.Fill();
        var counter = waiting.Child("Counter").Add<Label>();
        counter.Rect.Fill();
        counter.Style = TextStyles.Counter with { FaceColor = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 5, Size = 44, MaxSize = 44 };
        waiting.SetActive(false);

        var free = row.Button(offer, ButtonColor.Green, icon).WithClick();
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
        return button;
    }
}
