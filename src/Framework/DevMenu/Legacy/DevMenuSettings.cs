using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>The look of the legacy menu's texts: the colour and offset of their outlines.</summary>
public sealed class DevMenuSettings : ScriptableSingleton<DevMenuSettings>
{
    // Raw components above 1, as the menu has always stored them; drawing clamps them to a bright yellow.
    public Color outlineColor = new(255, 189, 0, 1);
    public Vector2 outlineDistance = new(2, -3);

    /// <summary>Raised when the outline settings change, so that every row repaints its outlines.</summary>
    public static event Action? OnOutlineColorChanged;

    public void UpdateOutlineColor() => OnOutlineColorChanged?.Invoke();
}
