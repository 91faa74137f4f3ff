using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// Paper confetti drifting down over a screen: each piece of its children falls, sways and tumbles, and comes back
/// in at the top once it has left at the bottom.
/// </summary>
public sealed class ConfettiRain : Component
{
    public float height = 1920;
    public float width = 1080;

    [NotCopied]
    private Piece[] pieces = [];

    protected override void OnEnabled()
    {
        var random = Random;
        var count = Owner.Children.Count;
        if (pieces.Length != count)
            pieces = new Piece[count];
        for (var i = 0; i < count; i++)
        {
            pieces[i] = new Piece
            {
                Rect = Owner.Children[i].Get<UiRect>(),
                X = random.Range(-width / 2, width / 2),
                // Spread over the screen and above it, so that the first pieces arrive at once and the rest follow.
                Y = random.Range(0, height * 1.4f),
                Fall = random.Range(160, 300),
                Sway = random.Range(20, 60),
                Phase = random.Range(0, MathF.Tau),
                Spin = random.Range(-240, 240),
            };
        }
    }

    protected override void OnFrame()
    {
        var delta = Time.UnscaledDelta;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var piece = ref pieces[i];
            if (piece.Rect == null)
                continue;
            piece.Y -= piece.Fall * delta;
            piece.Phase += delta * 2.4f;
            piece.Angle += piece.Spin * delta;
            if (piece.Y < -60)
                piece.Y += height + 120;
            piece.Rect.AnchoredPosition = new Vector2(piece.X + MathF.Sin(piece.Phase) * piece.Sway, piece.Y - height / 2);
            piece.Rect.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, piece.Angle * MathF.PI / 180);
            // Turning over shows the paper's thin edge now and then.
            var turn = MathF.Cos(piece.Phase * 1.3f);
            piece.Rect.Owner.LocalScale = new Vector3(1, 0.25f + 0.75f * MathF.Abs(turn), 1);
        }
    }

    private struct Piece
    {
        public UiRect? Rect;
        public float X, Y, Fall, Sway, Phase, Spin, Angle;
    }
}
