/*
 * Gives world text to the shared one-colour accessor, whose SetColor and GetColor reach the text
 * through these overrides.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>The colour of a text standing in the world.</summary>
public sealed class TextMeshColorAccess : SingleColorAccess<WorldText>
{
    /// <summary>
    /// Compares the exact runtime type, so an object of a derived type is refused where the base's
    /// cast would take it.
    /// </summary>
    protected override WorldText? Accepts(object? target) => target?.GetType() == typeof(WorldText) ? (WorldText)target : null;

    protected override Color Read(WorldText target) => target.Color;

    protected override void Write(WorldText target, Color color) => target.Color = color;
}
