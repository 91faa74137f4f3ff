using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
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

    /// <summary>A strip for one row; the control goes into the returned right part.</summary>
    public static (SceneObject Row, SceneObject Right, Label Label) Strip(string name, float height = Height, bool line = true)
    {
        var row = new SceneObject(name);
        row.Add<UiRect>().SizeDelta = new Vector2(1000, height);
        var layout = row.Add<LayoutElement>();
        layout.MinHeight = height;
        layout.PreferredHeight = height;
        row.Add<Image>().Color = Palette.Outline.WithAlpha(0.72f);
        var label = Text(row, "Label");
        label.Rect.AnchorMin = Vector2.Zero;
        label.Rect.AnchorMax = new Vector2(0.42f, 1);
        label.Rect.SetOffsets(new Vector2(24, 0), new Vector2(-8, 0));
        var right = row.Child("Control");
        var rightRect = right.Get<UiRect>()!;
        rightRect.AnchorMin = new Vector2(0.42f, 0);
        rightRect.AnchorMax = Vector2.One;
        rightRect.SetOffsets(new Vector2(8, 10), new Vector2(-20, -10));
        if (!line)
            return (row, right, label);
        var group = right.Add<HorizontalLayoutGroup>();
        group.Spacing = 12;
        group.ChildAlignment = LayoutAlignment.MiddleCenter;
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = true;
        return (row, right, label);
    }

    /// <summary>A column that grows with what it holds.</summary>
    public static SceneObject Column(string name, SceneObject? parent = null)
    {
        var obj = parent?.Child(name) ?? new SceneObject(name);
        obj.GetOrAdd<UiRect>().SizeDelta = new Vector2(1000, Height);
        var column = obj.Add<VerticalLayoutGroup>();
        column.Spacing = 6;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        obj.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return obj;
    }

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

    /// <summary>A themed slider that takes the room a line leaves.</summary>
    public static Slider Slider(SceneObject parent, string name)
    {
        var slider = parent.Slider(name);
        slider.Owner.Parent!.Get<LayoutElement>()!.FlexibleWidth = 1;
        return slider;
    }

    /// <summary>A short square button that does not stretch in a line.</summary>
    public static Button Small(SceneObject parent, string text, ButtonColor color = ButtonColor.Blue, float width = 110)
    {
        var button = parent.Button(text, color, height: 96);
        var layout = button.Owner.Get<LayoutElement>()!;
        layout.FlexibleWidth = 0;
        layout.PreferredWidth = width;
        return button;
    }

    public static Label Caption(Button button) => button.Owner.FindDeep("Label")!.Get<Label>()!;

    /// <summary>An object that does not show until the menu makes a row from it.</summary>
    public static T Template<T>(SceneObject row, T view) where T : Component
    {
        row.SetActive(false);
        return view;
    }
}
