using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Widgets;

namespace BrindleHollow.Content.Widgets;

/// <summary>A sunken track with a green fill and the count on it, as the level's found items show.</summary>
public static class ProgressBarTemplate
{
    /// <summary>Builds a bar under <paramref name="parent"/> of <paramref name="height"/>; it asks a layout for that height.</summary>
    public static ProgressBar Create(SceneObject parent, string name, float height = 90, int maxValue = 10)
    {
        var row = parent.Child(name);
        row.Size(new Vector2(600, height));
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        var track = row.Child("Track");
        track.Fill(0, 10, 0, 10);
        track.Sliced(Art.SliderTrack).CatchesInput = false;
        var fill = track.Child("Fill");
        // The fill grows rightwards from the track's left edge as the bar fills.
        var fillRect = fill.Span(Anchor.BottomLeft, Anchor.TopLeft);
        var fillImage = fill.Sliced(Art.SliderFill);
        fillImage.CatchesInput = false;
        var label = track.Child("Value").Add<Label>();
        label.Rect.Fill();
        label.Style = TextStyles.Counter with { FaceColor = Palette.Cream, OutlineColor = Palette.Outline, OutlineWidth = 5 };

        var bar = row.Add<ProgressBar>();
        bar.fillTransform = fillRect;
        bar.fillImage = fillImage;
        bar.progressValueLabel = label;
        bar.isWholeProgressValue = true;
        bar.shouldDisableFillOnZeroProgress = true;
        bar.MaxProgressValue = maxValue;
        return bar;
    }
}
