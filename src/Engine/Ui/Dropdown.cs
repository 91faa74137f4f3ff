using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// A choice of one text among several: a tap opens a list of the options over everything else, below the
/// control (above it when there is no room), and a tap on an option chooses it; a tap anywhere else closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of the open list, above any screen or popup.</summary>
    public const int ListSortingOrder = 30000;

    [NotCopied]
    private readonly Handlers<Action<int>> changed = new();
    private readonly List<string> options = [];
    private int value;
    [NotCopied]
    private SceneObject? openList;

    /// <summary>Raised with the chosen index after it changes.</summary>
    public event Action<int> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>Shows the chosen option's text on the control.</summary>
    public Label? Caption { get; set; }

    /// <summary>The style of the options' texts in the list.</summary>
    public TextStyle ItemStyle { get; set; } = new() { Size = 40, Horizontal = HorizontalAlignment.Left, FaceColor = Color.FromHex("#3A2A20") };

    public float ItemHeight { get; set; } = 90;

    /// <summary>The list shows at most this many rows and scrolls through the rest.</summary>
    public int VisibleItems { get; set; } = 6;

    public Color ListColor { get; set; } = new(1f, 0.97f, 0.9f);

    public Color ItemColor { get; set; } = new(1f, 0.97f, 0.9f);

    public Color SelectedItemColor { get; set; } = new(1f, 0.86f, 0.6f);

    /// <summary>The sprite under the list and its rows; none draws them as plain boxes.</summary>
    public Sprite? ListSprite { get; set; }

    /// <summary>The list's nine-sliced background as a vector picture, sharp at any scale; used in place of <see cref="ListSprite"/> when set.</summary>
    public VectorSprite? ListVectorSprite { get; set; }

    /// <summary>Room between the list's edges and its rows, so that rows stay clear of a rounded background's corners.</summary>
    public Padding ListPadding { get; set; }

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => openList != null && SceneObject.Exists(openList);

    /// <summary>The chosen index; set outside the options it is kept within them.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Replaces the options, keeping the chosen index within them.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        options.Clear();
        options.AddRange(texts);
        value = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
        ShowCaption();
    }

    private void Set(int index, bool notify)
    {
        var next = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (next == value)
        {
            ShowCaption();
            return;
        }
        value = next;
        ShowCaption();
        if (notify)
            changed.Raise(next);
    }

    private void ShowCaption()
    {
        if (Caption != null)
            Caption.Text = value < options.Count ? options[value] : "";
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractable)
            return;
        if (IsOpen)
            Close();
        else
            Open();
    }

    /// <summary>Opens the list over everything, on the topmost canvas of this control's tree.</summary>
    public void Open()
    {
        if (IsOpen || options.Count == 0 || Canvas.Of(Owner) is not { } canvas)
            return;
        var root = canvas.Root;
        root.Prepare();
        var list = new SceneObject("Dropdown List");
        list.SetParent(root.Owner, keepWorldPose: false);
        list.Add<UiRect>().Fill();
        var listCanvas = list.Add<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        openList = list;

        // A clear sheet over the screen catches every tap outside the list and closes it.
        var blocker = Child(list, "Blocker");
        blocker.Get<UiRect>()!.Fill();
        blocker.Add<Image>().Color = Color.Clear;
        blocker.Add<Button>().Clicked += Close;

        var panel = Child(list, "Panel");
        PlacePanel(panel.Get<UiRect>()!, root);
        var background = panel.Add<Image>();
        background.Color = ListColor;
        background.Sprite = ListSprite;
        if (ListVectorSprite != null)
            background.VectorSprite = ListVectorSprite;
        background.Type = ImageType.Sliced;
        panel.Add<Mask>();
        var scroll = panel.Add<ScrollView>();
        scroll.Movement = ScrollMovement.Clamped;

        var content = Child(panel, "Content");
        var contentRect = content.Get<UiRect>()!;
        contentRect.Place(new Vector2(0, 1), new Vector2(0, 0), Vector2.Zero, new Vector2(0, 1));
        contentRect.AnchorMax = new Vector2(1, 1);
        var column = content.Add<VerticalLayoutGroup>();
        column.ChildForceExpandWidth = true;
        column.Padding = ListPadding;
        content.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = panel.Get<UiRect>();
        scroll.Content = contentRect;

        for (var i = 0; i < options.Count; i++)
            AddRow(content, i);
        LayoutRebuilder.RebuildNow(contentRect);
        // The chosen row is brought into view.
        if (options.Count > VisibleItems)
            scroll.VerticalNormalizedPosition = 1 - value / (float)Math.Max(1, options.Count - 1);
    }

    private void AddRow(SceneObject content, int index)
    {
        var row = Child(content, options[index]);
        row.Add<LayoutElement>().PreferredHeight = ItemHeight;
        var image = row.Add<Image>();
        image.Color = index == value ? SelectedItemColor : ItemColor;
        var button = row.Add<Button>();
        button.Clicked += () => Choose(index);
        var textObject = Child(row, "Text");
        textObject.Get<UiRect>()!.Fill(24, 0, 24, 0);
        var label = textObject.Add<Label>();
        label.Style = ItemStyle;
        label.Text = options[index];
    }

    private void PlacePanel(UiRect panel, Canvas root)
    {
        // The control's corners in the root canvas's space decide where the list goes.
        Span<Vector3> corners = stackalloc Vector3[4];
        Owner.GetOrAdd<UiRect>().GetWorldCorners(corners);
        var rootRect = root.RootRect.Rect;
        var lowerLeft = Local(root, corners[0]) - rootRect.Min;
        var upperRight = Local(root, corners[2]) - rootRect.Min;
        var height = ItemHeight * Math.Min(options.Count, Math.Max(1, VisibleItems)) + ListPadding.Top + ListPadding.Bottom;
        var width = upperRight.X - lowerLeft.X;
        var below = lowerLeft.Y - height >= 0 || upperRight.Y + height > rootRect.Height;
        var y = below ? lowerLeft.Y - height : upperRight.Y;
        panel.Place(Vector2.Zero, new Vector2(width, height), new Vector2(lowerLeft.X, y), Vector2.Zero);
    }

    private static Vector2 Local(Canvas root, Vector3 world)
    {
        var p = root.Owner.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPose: false);
        obj.Add<UiRect>();
        return obj;
    }

    private void Choose(int index)
    {
        Close();
        Value = index;
    }

    public void Close()
    {
        if (openList == null)
            return;
        var list = openList;
        openList = null;
        // Closing may come from a tap on the list itself, so it goes away at once and is destroyed after the frame.
        list.SetActive(false);
        list.Destroy();
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowCaption();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }
}
