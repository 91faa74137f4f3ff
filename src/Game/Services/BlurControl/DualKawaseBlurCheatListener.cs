/*
 * Passes two developer menu sliders on to a dual Kawase blur, subscribing on creation and
 * unsubscribing on destruction.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Effects.Blur.DualKawase;

namespace BrindleHollow.Game.Services.BlurControl;

/// <summary>Lets the developer menu's pass-count and offset sliders tune the dual Kawase blur on the same object.</summary>
public sealed class DualKawaseBlurCheatListener : Component
{
    public DualKawaseBlurPostEffect? target;

    protected override void OnCreated()
    {
        // A target assigned beforehand is kept; if none is found either, slider changes do
        // nothing.
        target ??= Get<DualKawaseBlurPostEffect>();
        DevTab.OnDualKawaseDownsamplePassesCountChanged += OnPassesChanged;
        DevTab.OnDualKawaseOffsetChanged += OnOffsetChanged;
    }

    protected override void OnDestroyed()
    {
        // The events belong to DevTab itself, so without this they would keep calling a destroyed
        // listener.
        DevTab.OnDualKawaseDownsamplePassesCountChanged -= OnPassesChanged;
        DevTab.OnDualKawaseOffsetChanged -= OnOffsetChanged;
    }

    private void OnPassesChanged(int value) => target?.DownsamplePassesCount = value;

    private void OnOffsetChanged(float value) => target?.Offset = value;
}
