using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Ui.Scores;

namespace BrindleHollow.Content.Level;

/// <summary>
/// The combometer: a dark track cut into segments at the stars, each filling green and turning gold once full, icy
/// blue while time is slowed, with a star at the end of each segment but the last. The cuts stand at the score's
/// star positions, so that a segment fills up to its star just as the score earns it.
/// </summary>
public static class CombometerBarTemplate
{
    public const float Width = 500;
    public const float Height = 66;

    /// <summary>Builds the bar with a star at each of <paramref name="stars"/>, the ascending shares of the score at which stars are earned.</summary>
    public static SceneObject Create(IReadOnlyList<float> stars)
    {
        var root = new SceneObject("Combometer Bar");
        root.Add<UiRect>().Fill();
        // The track takes the finger, so that a tap on the bar is no miss on the stage beneath.
        root.Sliced(HudArt.BarTrack);
        var container = root.Add<CombometerContainer>();
        float[] marks = [0, .. stars, 1];
        for (var i = 0; i < marks.Length - 1; i++)
        {
            var segment = Segment(root, i, marks[i], marks[i + 1]);
            container.segments.Add(segment);
            if (i < stars.Count)
                Star(segment.Owner);
        }
        return root;
    }

    private static CombometerSegment Segment(SceneObject root, int index, float from, float to)
    {
        var obj = root.Child($"Segment {index + 1}");
        var rect = obj.Rect();
        rect.AnchorMin = new Vector2(from, 0);
        rect.AnchorMax = new Vector2(to, 1);
        rect.SetOffsets(new Vector2(index == 0 ? 7 : 1, 8), new Vector2(-1, -8));
        var fill = obj.Add<Image>();
        fill.VectorSprite = HudArt.BarFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.CatchesInput = false;
        var segment = obj.Add<CombometerSegment>();
        segment.fillImage = fill;
        segment.canBeCompletelyFilled = true;
        segment.defaultColor = Palette.Green;
        segment.defaultFullColor = Palette.Gold;
        segment.frozenColor = Color.FromHex("#9ED8F5");
        segment.frozenFullColor = Color.FromHex("#E2F5FF");
        return segment;
    }

    // A star rides on the right end of its segment.
    private static void Star(SceneObject segment)
    {
        var star = segment.Picture(Icons.Star, new Vector2(74));
        star.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        star.Rect.Place(Anchor.MiddleRight, new Vector2(74), new Vector2(0, 0), Anchor.Centre);
    }
}
