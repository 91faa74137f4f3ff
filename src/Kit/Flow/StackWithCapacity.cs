namespace BrindleHollow.Kit.Flow;

/// <summary>A stack that keeps only its newest entries: pushing onto a full stack drops the oldest one.</summary>
public sealed class StackWithCapacity<T>
{
    public const int DefaultDepth = 50;

    private readonly List<T> stack = [];
    private readonly int stackDepth;

    public StackWithCapacity()
        : this(DefaultDepth)
    {
    }

    public StackWithCapacity(int stackDepth) => this.stackDepth = stackDepth;

    public int Count => stack.Count;

    /// <summary>The entries, oldest first.</summary>
    public IReadOnlyList<T> Items => stack;

    public void Push(T item)
    {
        if (stack.Count >= stackDepth && stack.Count > 0)
            stack.RemoveAt(0);
        stack.Add(item);
    }

    public T Pop()
    {
        if (stack.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(stack), "The stack is empty.");
        var last = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return last;
    }
}
