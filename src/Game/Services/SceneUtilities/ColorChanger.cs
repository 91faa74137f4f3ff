using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Services.SceneUtilities;

/// <summary>Applies one colour to each of its renderer records in turn; a faulty record ends the call there.</summary>
public sealed class ColorChanger : Component
{
    public List<RendererPropertiesChanger> rendererTargets = [];

    public void ApplyColor(Color color)
    {
        foreach (var target in rendererTargets)
            target.ApplyColor(color);
    }

    public void ApplyColorByIndex(Color color, int materialIndex)
    {
        foreach (var target in rendererTargets)
            target.ApplyColorByIndex(color, materialIndex);
    }
}
