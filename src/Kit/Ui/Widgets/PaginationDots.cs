using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>A row of page dots with a marker that hops to the dot of the current page.</summary>
public sealed class PaginationDots : Component
{
    public SceneObject? dotTemplate;

    /// <summary>The marker over the current page's dot.</summary>
    public SceneObject? activeDot;
    public float dotMoveTime = 0.5f;

    private readonly List<SceneObject> dotsPool = [];
    private Sequence sequence;

    // The dot the marker still has to be put on: dots are laid out only while they are shown, so a row made on a
    // hidden screen places its marker at its first frame on screen.
    private int pendingIndex = -1;

    /// <summary>The dots now shown.</summary>
    public int Count { get; private set; }

    /// <summary>Shows <paramref name="count"/> dots, making more when needed, with the marker on <paramref name="activeIndex"/>.</summary>
    public void Initialize(int count, int activeIndex)
    {
        while (dotsPool.Count < count && dotTemplate != null)
            dotsPool.Add(dotTemplate.Clone(Owner));
        Count = Math.Min(count, dotsPool.Count);
        for (var i = 0; i < dotsPool.Count; i++)
            dotsPool[i].SetActive(i < Count);
        if (activeDot == null)
            return;
        activeDot.SiblingIndex = Owner.ChildCount - 1;
        pendingIndex = activeIndex;
        if (Owner.ActiveInHierarchy)
            PlaceMarker();
    }

    /// <summary>Moves the marker to dot <paramref name="activeIndex"/>: it shrinks away and grows back there.</summary>
    public void ChangeActiveIndex(int activeIndex)
    {
        if (activeIndex < 0 || activeIndex >= Count || activeDot == null)
            return;
        pendingIndex = -1;
        Tween.Kill(activeDot);
        sequence.AsTween.Kill();
        var dot = dotsPool[activeIndex];
        var marker = activeDot;
        sequence = Tween.NewSequence()
            .SetTarget(this)
            .Append(marker.ScaleTo(0f, dotMoveTime / 2))
            .AppendCallback(() => UiPlacement.PlaceAt(marker, dot.Position))
            .Append(marker.ScaleTo(1f, dotMoveTime / 2));
    }

    protected override void OnLateFrame()
    {
        if (pendingIndex >= 0)
            PlaceMarker();
    }

    private void PlaceMarker()
    {
        var index = pendingIndex;
        pendingIndex = -1;
        if (Owner.Get<UiRect>() is { } rect)
            LayoutRebuilder.RebuildNow(rect);
        if (activeDot != null && index >= 0 && index < Count)
            UiPlacement.PlaceAt(activeDot, dotsPool[index].Position);
    }

    protected override void OnDestroyed()
    {
        sequence.AsTween.Kill();
        if (activeDot != null)
            Tween.Kill(activeDot);
    }
}
