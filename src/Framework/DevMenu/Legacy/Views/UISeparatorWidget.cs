using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a heading between rows.</summary>
public sealed class UISeparatorWidget : Component
{
    public Label? label;
}
