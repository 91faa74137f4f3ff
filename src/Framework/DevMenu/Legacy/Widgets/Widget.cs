using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>The description of one row of the legacy menu: what the row shows and whom it tells, and its view once built.</summary>
public abstract class Widget
{
    private static readonly List<Outline> Outlines = [];
    private SceneObject? instantiatedWidget;

    public string Label = "";

    /// <summary>The name that finds the row's view again; empty for most rows.</summary>
    public string InstanceName { get; protected init; } = "";

    /// <summary>The view object once built; setting it repaints the outlines.</summary>
    public SceneObject? InstantiatedWidget
    {
        get => instantiatedWidget;
        set
        {
            instantiatedWidget = value;
            UpdateOutlineColor();
        }
    }

    /// <summary>Gives every outlined text of the view, hidden ones too, the menu's outline colour and distance.</summary>
    public void UpdateOutlineColor()
    {
        if (instantiatedWidget == null || !SceneObject.Exists(instantiatedWidget))
            return;
        var settings = DevMenuSettings.Instance;
        Outlines.Clear();
        instantiatedWidget.FindAllInChildren(Outlines, includeInactive: true);
        foreach (var outline in Outlines)
        {
            if (outline.Owner.Get<Label>() == null)
                continue;
            outline.EffectColor = settings.outlineColor;
            outline.EffectDistance = settings.outlineDistance;
        }
        Outlines.Clear();
    }
}
