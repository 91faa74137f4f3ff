using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Effects.Blur;

namespace BrindleHollow.Game.Services.BlurControl;

/// <summary>Lets the developer menu's downscale slider tune the blur on the same object while the game runs.</summary>
public sealed class BlurCheatListener : Component
{
    public BlurPostEffect? target;

    protected override void OnCreated()
    {
        target ??= Get<BlurPostEffect>();
        DevTab.OnBlurDownscaleChanged += OnDownscaleChanged;
    }

    protected override void OnDestroyed() => DevTab.OnBlurDownscaleChanged -= OnDownscaleChanged;

    private void OnDownscaleChanged(float value) => target?.Downscale = value;
}
