/*
 * Keeps the registered lifecycle handlers and walks them in order for resume, pause and quit.
 * Adding and removing act at once between walks. During a walk they only queue, because a walk
 * goes over the live list by index. Each walk runs between BeginEnumerate, which raises the
 * in-progress flag and sorts if needed, and EndEnumerate, which lowers the flag and replays the
 * queues.
 */
namespace BrindleHollow.Framework.Foundation.Borl;

/// <summary>
/// The registered lifecycle handlers in layer order. Changes made while an enumeration runs wait until it ends.
/// </summary>
public sealed class AppLifecycleDispatcher
{
    private readonly List<IAppLifecycleHandlerDescriptor> descriptors = [];
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToAdd;
    private List<IAppLifecycleHandlerDescriptor>? descriptorsToRemove;
    /// <summary>
    /// Cleared by a change to the list, so the sort is put off to the next walk and many
    /// registrations cost one sort.
    /// </summary>
    private bool isSorted = true;
    private bool isInProgress;

    public int Count => descriptors.Count;

    public bool Contains(IAppLifecycleHandler handler) => TryGetDescriptor(handler, out _);

    public bool TryGetDescriptor(IAppLifecycleHandler handler, out IAppLifecycleHandlerDescriptor? descriptor)
    {
        descriptor = descriptors.FirstOrDefault(d => ReferenceEquals(d.Handler, handler));
        return descriptor != null;
    }

    public void AddDescriptor(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (isInProgress)
        {
            (descriptorsToAdd ??= []).Add(descriptor);
            return;
        }
        // A handler is registered once, judged by reference, even when it arrives in a different
        // descriptor. Removal instead looks for an equal descriptor, so keep the one that was
        // added.
        if (Contains(descriptor.Handler))
            return;
        descriptors.Add(descriptor);
        isSorted = false;
    }

    public void RemoveDescriptor(IAppLifecycleHandlerDescriptor descriptor)
    {
        if (isInProgress)
        {
            (descriptorsToRemove ??= []).Add(descriptor);
            return;
        }
        if (descriptors.Remove(descriptor))
            isSorted = false;
    }

    /// <summary>
    /// Removals go first, so a handler can be given a new descriptor during a walk: the old one
    /// must be gone before AddDescriptor checks for duplicates.
    /// </summary>
    public void ApplyDefferedChanges()
    {
        var removals = descriptorsToRemove;
        descriptorsToRemove = null;
        foreach (var descriptor in removals ?? [])
            RemoveDescriptor(descriptor);
        var additions = descriptorsToAdd;
        descriptorsToAdd = null;
        foreach (var descriptor in additions ?? [])
            AddDescriptor(descriptor);
    }

    public void SortIfRequired(bool forced = false)
    {
        // The sort is not stable, so handlers with equal layer and order have no fixed sequence
        // between them.
        if (!isSorted || forced)
            descriptors.Sort(AppLifecycleHandlerDescriptorComparer.Instance);
        isSorted = true;
    }

    public void BeginEnumerate()
    {
        isInProgress = true;
        SortIfRequired();
    }

    public void EndEnumerate()
    {
        // Must be lowered before the replay, or the queued changes would only be queued again.
        isInProgress = false;
        ApplyDefferedChanges();
    }

    public void EnumerateForward(Action<IAppLifecycleHandler>? action)
    {
        if (action == null)
            return;
        BeginEnumerate();
        try
        {
            for (var i = 0; i < descriptors.Count; i++)
                action(descriptors[i].Handler);
        }
        finally
        {
            // Runs even when a handler throws: the exception ends the walk, but queued changes are
            // still applied.
            EndEnumerate();
        }
    }

    public void EnumerateBackward(Action<IAppLifecycleHandler>? action)
    {
        if (action == null)
            return;
        BeginEnumerate();
        try
        {
            for (var i = descriptors.Count - 1; i >= 0; i--)
                action(descriptors[i].Handler);
        }
        finally
        {
            EndEnumerate();
        }
    }

    /// <summary>Walks back to front; an exception of one handler is collected and the walk goes on.</summary>
    public void EnumerateBackwardSafely(Action<IAppLifecycleHandler>? action, List<Exception> exceptions)
    {
        if (action == null)
            return;
        EnumerateBackward(handler =>
        {
            try
            {
                action(handler);
            }
            catch (Exception e)
            {
                exceptions.Add(e);
            }
        });
    }
}
