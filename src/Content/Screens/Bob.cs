using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Screens;

/// <summary>Floats its rectangle gently up and down around where it was placed, as a prize waiting to be taken.</summary>
public sealed class Bob : Component
{
    public float height = 14;
    public float secondsPerBob = 1.6f;

    [NotCopied]
    private float phase;

    [NotCopied]
    private Vector2? home;

    protected override void OnEnabled() => phase = 0;

    protected override void OnDisabled()
    {
        if (home is { } place && Owner.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = place;
    }

    protected override void OnFrame()
    {
        if (Owner.Get<UiRect>() is not { } rect)
            return;
        home ??= rect.AnchoredPosition;
        phase += Time.UnscaledDelta * MathF.Tau / secondsPerBob;
        rect.AnchoredPosition = home.Value + new Vector2(0, MathF.Sin(phase) * height);
    }
}
