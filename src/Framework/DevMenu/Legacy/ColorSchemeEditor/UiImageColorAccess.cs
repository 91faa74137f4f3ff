/*
 * Binds the one-slot accessor to the colour of an Image; the base checks the target's type before
 * it calls either override.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>The colour of a UI image.</summary>
public sealed class UiImageColorAccess : SingleColorAccess<Image>
{
    protected override Color Read(Image target) => target.Color;

    protected override void Write(Image target, Color color) => target.Color = color;
}
