namespace BrindleHollow.Engine.Interop;

/// <summary>A native call that cannot be made: an unknown class or method, or arguments of the wrong kind or count.</summary>
public sealed class NativeBridgeException : Exception
{
    public NativeBridgeException(string message)
        : base(message)
    {
    }

    public NativeBridgeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
