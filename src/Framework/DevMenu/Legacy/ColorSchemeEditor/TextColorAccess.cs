using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy.ColorSchemeEditor;

/// <summary>The colour of a text label. A label has no gradient, so gradients are ignored and read as none.</summary>
public sealed class TextColorAccess : SingleColorAccess<Label>
{
    protected override Color Read(Label target) => target.Color;

    protected override void Write(Label target, Color color) => target.Color = color;
}
