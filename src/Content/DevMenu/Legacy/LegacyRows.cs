using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy;

namespace BrindleHollow.Content.DevMenu.Legacy;

/// <summary>
/// The pieces the legacy menu's rows are made of: a dark strip with the row's label on its left and its control on
/// the right, and outlined texts that take the menu's outline settings.
/// </summary>
internal static class LegacyRows
{
    public const float Height = DevMenuWidgetTemplates.RowHeight;

    /// <summary>Where a legacy strip's label ends and its control begins.</summary>
    public const float LabelSplit = 0.42f;

    /// <summary>A strip for one row with an outlined label; the control goes into the returned right part.</summary>
    public static (SceneObject Row, SceneObject Right, Label Label) Strip(string name, float height = Height, bool line = true) =>
        RowParts.Strip(name, height, line, LabelSplit, static row => Text(row, "Label"));

    /// <summary>A cream text in the dark outline, drawn by an outline effect so that the menu's settings can recolour it.</summary>
    public static Label Text(SceneObject parent, string name)
    {
        var label = parent.Child(name).Add<Label>();
        label.Style = DevMenuWidgetTemplates.RowLabel with { OutlineWidth = 0 };
        var outline = label.Owner.Add<Outline>();
        outline.EffectColor = DevMenuSettings.Instance.outlineColor;
        outline.EffectDistance = DevMenuSettings.Instance.outlineDistance;
        return label;
    }

    /// <summary>A small centred text that takes a fixed width in a line.</summary>
    public static Label Value(SceneObject parent, string name, float width = 120)
    {
        var label = Text(parent, name);
        label.Style = label.Style with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var layout = label.Owner.Add<LayoutElement>();
        layout.PreferredWidth = width;
        layout.FlexibleWidth = 0;
        return label;
    }

    /// <summary>An object that does not show until the menu makes a row from it.</summary>
    public static T Template<T>(SceneObject row, T view) where T : Component
    {
        row.SetActive(false);
        return view;
    }
}
