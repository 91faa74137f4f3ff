using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Screens;

/// <summary>
/// Lets its rectangle float gently up and down around where it was placed and sway a little, so that a picture on a
/// screen seems alive; disabled, it puts the rectangle back in place.
/// </summary>
public sealed class Bob : Component
{
    public float height = 14;
    public float degrees = 3;
    public float secondsPerSwing = 2.4f;

    [NotCopied]
    private float phase;

    [NotCopied]
    private Vector2? home;

    protected override void OnEnabled() => phase = 0;

    protected override void OnDisabled()
    {
        if (home is not { } place || Owner.Get<UiRect>() is not { } rect)
            return;
        rect.AnchoredPosition = place;
        Owner.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (Owner.Get<UiRect>() is not { } rect)
            return;
        home ??= rect.AnchoredPosition;
        phase = (phase + Time.UnscaledDelta / secondsPerSwing) % 1;
        rect.AnchoredPosition = home.Value + new Vector2(0, MathF.Sin(phase * MathF.Tau) * height);
        Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Cos(phase * MathF.Tau) * degrees * MathF.PI / 180);
    }
}
