using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>
/// Pages side by side that the player drags through one at a time, with dots that show the current page. The
/// viewport's layout shifts its pages by its left padding, which eases toward the current page while not dragged.
/// </summary>
public sealed class HorizontalScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far, in canvas units, a drag must go for the page to change.</summary>
    public float dragThreshold;

    /// <summary>Canvas units a second at which the pages settle.</summary>
    public float scrollSpeed = 3000;
    public HorizontalLayoutGroup? viewport;
    public SceneObject? contentTemplate;
    public PaginationDots? paginationDots;

    private readonly List<UiRect> pool = [];
    private Canvas? canvas;
    private int currentCount;
    private int currentIndex;
    private bool isDragging;
    private float dragStartX;

    /// <summary>Every page made so far; the first <see cref="Count"/> are shown.</summary>
    public IReadOnlyList<UiRect> Childs => pool;

    public int Count => currentCount;

    public int CurrentIndex => currentIndex;

    private Canvas? Canvas => canvas ??= FindInParents<Canvas>(includeInactive: true);

    private float ViewportWidth => viewport?.Rect.Rect.Width ?? 0;

    /// <summary>Shows <paramref name="count"/> pages from the first one, making more from the template when needed.</summary>
    public void Initialize(int count)
    {
        DropPosition();
        currentCount = count;
        if (viewport == null)
            return;
        while (pool.Count < count && contentTemplate != null)
            pool.Add(contentTemplate.Clone(viewport.Owner).GetOrAdd<UiRect>());
        // The viewport's own size comes from the layout around it, which may not have run since the screen was made.
        LayoutRebuilder.RebuildNow(viewport.Rect);
        var size = viewport.Rect.Rect.Size;
        for (var i = 0; i < pool.Count; i++)
        {
            var shown = i < count;
            pool[i].Owner.SetActive(shown);
            if (shown)
                pool[i].SizeDelta = size;
        }
        LayoutRebuilder.RebuildNow(viewport.Rect);
        paginationDots?.Initialize(count, 0);
    }

    /// <summary>Back to the first page at once.</summary>
    public void DropPosition()
    {
        SetOffset(0);
        currentIndex = 0;
        paginationDots?.ChangeActiveIndex(0);
    }

    public void SetActiveIndex(int index)
    {
        currentIndex = Clamp(index);
        paginationDots?.ChangeActiveIndex(currentIndex);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        isDragging = true;
        dragStartX = e.Position.X;
    }

    public void OnDrag(PointerEvent e) =>
        SetOffset((int)(DragDistance(e) - ViewportWidth * currentIndex));

    // A drag to the left past the threshold goes to the next page, one to the right of it to the previous page.
    public void OnEndDrag(PointerEvent e)
    {
        isDragging = false;
        var distance = DragDistance(e);
        var step = distance < dragThreshold ? 1 : distance > dragThreshold ? -1 : 0;
        SetActiveIndex(currentIndex + step);
    }

    protected override void OnFrame()
    {
        if (isDragging || viewport == null)
            return;
        var target = (int)-(ViewportWidth * currentIndex);
        var offset = viewport.Padding.Left;
        if (offset == target)
            return;
        var step = (int)(scrollSpeed * Time.Delta);
        SetOffset(offset < target ? Math.Min(offset + step, target) : Math.Max(offset - step, target));
    }

    private float DragDistance(PointerEvent e)
    {
        var canvasWidth = Canvas?.Owner.Get<UiRect>()?.Rect.Width ?? Screen.Width;
        return (e.Position.X - dragStartX) * (canvasWidth / Screen.Width);
    }

    private int Clamp(int index) => Math.Clamp(index, 0, Math.Max(currentCount - 1, 0));

    private void SetOffset(float left)
    {
        if (viewport == null || viewport.Padding.Left == left)
            return;
        viewport.Padding = viewport.Padding with { Left = left };
        LayoutRebuilder.MarkForRebuild(viewport.Rect);
    }
}
