using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// A cream panel over a dimmed screen that takes every tap meant for what is behind it, with its title on a ribbon.
/// Its body is a column: controls added to it stack and the panel grows to hold them. It starts hidden.
/// </summary>
public sealed class Popup
{
    public const float Width = 900;

    private Popup(SceneObject root, SceneObject panel, SceneObject body, Label title)
    {
        Root = root;
        Panel = panel;
        Body = body;
        Title = title;
    }

    /// <summary>The whole popup: the dim backdrop and the panel on it.</summary>
    public SceneObject Root { get; }

    public SceneObject Panel { get; }

    /// <summary>The column that the popup's controls go in.</summary>
    public SceneObject Body { get; }

    public Label Title { get; }

    public bool IsShown => Root.ActiveSelf && Root.Get<CanvasGroup>()!.Interactable;

    /// <summary>Raised once the popup has faded out.</summary>
    public event Action? Closed;

    /// <summary>Builds a hidden popup over <paramref name="canvas"/>, drawn above what the canvas already holds.</summary>
    public static Popup Create(SceneObject canvas, string title)
    {
        var root = canvas.Child("Popup " + title);
        root.Fill();
        root.Add<CanvasGroup>();
        var dim = root.Child("Dim");
        dim.Fill();
        // The backdrop catches taps and answers none, so nothing behind it can be touched.
        dim.Add<Image>().VectorSprite = Art.Dim;

        var panel = root.Child("Panel");
        panel.Place(Anchor.Centre, new Vector2(Width, 400), new Vector2(0, -20));
        panel.Sliced(Art.Panel);
        var column = panel.Add<VerticalLayoutGroup>();
        column.Padding = new Padding(64, 64, 150, 72);
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        panel.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var body = panel.Child("Body");
        var rows = body.Add<VerticalLayoutGroup>();
        rows.Spacing = 28;
        rows.ChildForceExpandWidth = true;
        rows.ChildForceExpandHeight = false;

        var ribbon = panel.Ribbon(title, 780, 190);
        ribbon.Rect.Owner.Add<LayoutElement>().IgnoreLayout = true;
        ribbon.Rect.Place(Anchor.TopCentre, new Vector2(780, 190), new Vector2(0, -22), Anchor.Centre);
        root.SetActive(false);
        return new Popup(root, panel, body, ribbon.Title);
    }

    /// <summary>A round red close button on the panel's upper right corner that hides the popup.</summary>
    public Button CloseButton()
    {
        var button = Panel.IconButton(Icons.Close, ButtonColor.Red, 120, "Close");
        button.Owner.Get<LayoutElement>()!.IgnoreLayout = true;
        button.Owner.Place(Anchor.TopRight, new Vector2(120, 120), new Vector2(-18, -18), Anchor.Centre);
        button.Clicked += Hide;
        return button;
    }

    public void Show()
    {
        // Last among its siblings, so that it is drawn, and tapped, above them.
        Root.SiblingIndex = int.MaxValue;
        Motion.Show(Root, Panel);
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        Motion.Hide(Root, Panel, () => Closed?.Invoke());
    }
}
