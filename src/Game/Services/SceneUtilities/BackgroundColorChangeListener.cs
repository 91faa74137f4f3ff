using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>Recolours the background with the colour chosen in the video-capture tab, at once when one was chosen before.</summary>
public sealed class BackgroundColorChangeListener : Component
{
    public ColorChanger? colorChanger;

    protected override void OnEnabled()
    {
        UaTab.OnBackgroundColorChanged += Apply;
        if (OverrideDevContentProperties.BackgroundColor is { } color)
            Apply(color);
    }

    protected override void OnDisabled() => UaTab.OnBackgroundColorChanged -= Apply;

    private void Apply(Color color) => colorChanger?.ApplyColor(color);
}
