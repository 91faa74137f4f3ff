/*
 * Throws the owner's child images outwards with tweens whenever the component is enabled, and
 * stops them when it is disabled. OnEnabled first puts each piece back to its starting pose, so
 * the same children serve for every replay. Children without both a UiRect and an Image are
 * skipped.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// A pop of paper confetti from the middle of its rectangle, played each time it is switched on: every child piece
/// flies out on a tumbling arc, falls a little and fades.
/// </summary>
public sealed class ConfettiBurst : Component
{
    public float seconds = 0.9f;
    /// <summary>
    /// The farthest throw before squashing and lifting; each piece gets 55% to 100% of it.
    /// </summary>
    public float reach = 190;

    protected override void OnEnabled()
    {
        var random = Random;
        foreach (var piece in Owner.Children)
        {
            if (piece.Get<UiRect>() is not { } rect || piece.Get<Image>() is not { } image)
                continue;
            // Tweens from an earlier burst would go on writing over the pose set below.
            Tween.Kill(piece);
            Tween.Kill(image);
            var angle = random.Range(0, MathF.Tau);
            var distance = reach * random.Range(0.55f, 1f);
            // Heights are squashed to 80% and lifted by 50. At the full reach of 190, a piece
            // thrown straight up ends at 202 and one thrown straight down at -102.
            var to = new Vector2(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance * 0.8f + 50);
            rect.AnchoredPosition = Vector2.Zero;
            piece.LocalScale = Vector3.Zero;
            piece.LocalEulerAngles = new Vector3(0, 0, random.Range(0, 360));
            image.Color = image.Color.WithAlpha(1);
            var time = seconds * random.Range(0.8f, 1f);
            // Times are shares of the piece's own length. For 0.9 seconds the flight out ends at
            // 0.405, where the fall of 90 units begins, and the fade starts at 0.45.
            Tween.NewSequence().SetTarget(piece)
                .Append(rect.AnchoredMoveTo(to, time * 0.45f).SetEase(Ease.OutQuad))
                .Join(piece.ScaleTo(1, time * 0.2f).SetEase(Ease.OutBack))
                .Join(piece.RotateLocalTo(new Vector3(0, 0, random.Range(-540, 540)), time, RotateMode.Beyond360))
                .Insert(time * 0.45f, rect.AnchoredMoveTo(to - new Vector2(0, 90), time * 0.55f).SetEase(Ease.InQuad))
                .Insert(time * 0.5f, image.FadeColorTo(0, time * 0.5f));
        }
    }

    protected override void OnDisabled()
    {
        // Pieces stay where they were stopped; the next enabling resets them.
        foreach (var piece in Owner.Children)
            Tween.Kill(piece);
    }
}
