using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>Calls its entries when a pointer goes down on or comes up from its UI area, in the order they were added.</summary>
public sealed class TouchZoneEventTrigger : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Kind
    {
        PointerDown = 0,
        PointerUp = 1,
    }

    [NotCopied]
    private readonly List<(Kind Kind, Action Callback)> entries = [];

    public int EntryCount => entries.Count;

    public void Add(Kind kind, Action callback) => entries.Add((kind, callback));

    public void Clear() => entries.Clear();

    public void OnPointerDown(PointerEvent e) => Raise(Kind.PointerDown);

    public void OnPointerUp(PointerEvent e) => Raise(Kind.PointerUp);

    private void Raise(Kind kind)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Kind == kind)
                entries[i].Callback();
        }
    }
}
