using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Screens;

/// <summary>Lets its object float gently up and down and sway a little, so that a picture on a screen seems alive.</summary>
public sealed class Bob : Component
{
    public float height = 14;
    public float degrees = 3;
    public float secondsPerSwing = 2.4f;

    [NotCopied]
    private float phase;

    [NotCopied]
    private Vector2 rest;

    [NotCopied]
    private UiRect? rect;

    protected override void OnStarted()
    {
        rect = Owner.Get<UiRect>();
        rest = rect?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (rect == null)
            return;
        phase = (phase + Time.UnscaledDelta / secondsPerSwing) % 1;
        rect.AnchoredPosition = rest + new Vector2(0, MathF.Sin(phase * MathF.Tau) * height);
        Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Cos(phase * MathF.Tau) * degrees * MathF.PI / 180);
    }
}
