using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>Three cream beads that hop one after another for as long as something is loading.</summary>
public static class LoadingDots
{
    private const float Size = 64;
    private const float Gap = 30;

    /// <summary>The beads' row under <paramref name="parent"/>, sized to hold their hops; place it through the rectangle returned.</summary>
    public static UiRect Create(SceneObject parent)
    {
        var row = parent.Child("Loading");
        row.Size(new Vector2(Size * 3 + Gap * 2, Size * 2));
        for (var i = 0; i < 3; i++)
        {
            var dot = row.Picture(Art.Dot, new Vector2(Size));
            var rect = dot.Rect;
            var rest = new Vector2((i - 1) * (Size + Gap), -Size / 2);
            rect.Place(Anchor.Centre, new Vector2(Size), rest);
            // Each bead starts its hop a little after the one before it, then they all rest together.
            Tween.NewSequence()
                .AppendInterval(i * 0.14f)
                .Append(Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rest + new Vector2(0, Size * 0.75f), 0.22f).SetEase(Ease.OutQuad))
                .Append(Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rest, 0.22f).SetEase(Ease.InQuad))
                .AppendInterval((2 - i) * 0.14f + 0.3f)
                .SetTarget(dot.Owner)
                .SetLoops(-1);
        }
        return row.Rect();
    }
}
