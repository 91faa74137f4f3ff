using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.SpecialEvents;

/// <summary>The time left of an event: a golden ring that empties as the time runs down, and the hours, minutes and seconds.</summary>
public static class EventTimer
{
    private static readonly VectorSprite Ring = new("art/ui/timer_ring.svg");

    /// <summary>A centred row under <paramref name="parent"/>; the label and the ring for the popup to drive.</summary>
    public static (Label Label, Image Ring) Create(SceneObject parent)
    {
        var line = parent.Line("Timer", 120);
        line.Get<HorizontalLayoutGroup>()!.ChildAlignment = LayoutAlignment.MiddleCenter;
        var pill = line.Child("Pill");
        var pillLayout = pill.Add<LayoutElement>();
        pillLayout.PreferredWidth = 460;
        pillLayout.PreferredHeight = 110;
        pill.Sliced(Art.Well).CatchesInput = false;
        var ring = ClockRing(pill, 96, 66);
        var label = pill.Child("Time").Add<Label>();
        label.Rect.Fill(116, 4, 20, 0);
        label.Style = TextStyles.Counter.Sized(TextStyles.CalloutSize) with { MinSize = 34, FitToBox = true };
        return (label, ring);
    }

    /// <summary>
    /// The golden ring at the left of a timer's pill, <paramref name="size"/> across, with a clock inside it; the ring
    /// is filled round to the share of time left.
    /// </summary>
    internal static Image ClockRing(SceneObject pill, float size, float clockSize)
    {
        var ring = pill.Child("Ring").Add<Image>();
        ring.Rect.Place(Anchor.MiddleLeft, new Vector2(size), new Vector2(8, 0));
        ring.VectorSprite = Ring;
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.CatchesInput = false;
        var clock = ring.Owner.Picture(Icons.Clock, new Vector2(clockSize));
        clock.Rect.Place(Anchor.Centre, new Vector2(clockSize));
        return ring;
    }
}
