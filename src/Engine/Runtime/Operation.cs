namespace BrindleHollow.Engine.Runtime;

/// <summary>How an operation ended.</summary>
public enum OperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>
/// Work that finishes on a later frame: an asset or scene load, a request. A routine can wait for it by yielding it.
/// Completion is always announced on the main thread.
/// </summary>
public class Operation
{
    private Action<Operation>? completed;

    public Operation(string name) => Name = name;

    /// <summary>What is being done, for messages.</summary>
    public string Name { get; }

    public bool IsDone { get; private set; }

    public OperationStatus Status { get; private set; }

    public string? Error { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected set; }

    /// <summary>True once cancelled; a cancelled operation never announces completion.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>Called once when the operation ends; a handler added after the end runs at the next frame.</summary>
    public event Action<Operation> Completed
    {
        add
        {
            if (IsDone)
            {
                if (!IsCancelled)
                    MainThread.Post(() => value(this));
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Stops any later completion notice; what was being loaded is dropped when it arrives.</summary>
    public void Cancel()
    {
        IsCancelled = true;
        completed = null;
    }

    protected void Finish(OperationStatus status, string? error)
    {
        if (IsDone)
            return;
        Status = status;
        Error = error;
        Progress = 1;
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (IsCancelled || handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Operation>)handler)(this);
            }
            catch (Exception e)
            {
                Log.Exception($"Completing '{Name}'", e);
            }
        }
    }

    public void Fail(string error) => Finish(OperationStatus.Failed, error);

    public override string ToString() => $"{Name} ({Status})";
}

/// <summary>An operation that yields a result.</summary>
public class LoadOperation<T> : Operation
{
    public LoadOperation(string name)
        : base(name)
    {
    }

    public T? Result { get; private set; }

    public void Succeed(T result)
    {
        if (IsDone)
            return;
        Result = result;
        Finish(OperationStatus.Succeeded, null);
    }

    public void SetProgress(float progress) => Progress = Math.Clamp(progress, 0, 1);
}
