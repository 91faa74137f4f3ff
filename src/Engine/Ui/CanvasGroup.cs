using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Controls a whole subtree of UI at once: its alpha multiplies into every graphic beneath, and turning off
/// interactable or blocks-input turns off every control beneath, however deep.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether the controls beneath react to the pointer; the graphics still catch it, so nothing behind reacts either.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics beneath catch the pointer at all; when false the pointer passes through to what is behind.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether the groups above are ignored, so that this group's values are the ones that count.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether an object and the groups above it let its controls react.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.Interactable)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }

    /// <summary>Whether the groups above an object let its graphics catch the pointer.</summary>
    public static bool AllowsCatching(SceneObject obj)
    {
        for (var node = obj; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.BlocksInput)
                return false;
            if (group.IgnoreParentGroups)
                return true;
        }
        return true;
    }
}
