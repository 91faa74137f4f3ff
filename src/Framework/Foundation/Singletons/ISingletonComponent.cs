namespace BrindleHollow.Framework.Foundation.Singletons;

/// <summary>A component that may register itself as the one instance of its type.</summary>
public interface ISingletonComponent
{
    bool IsSingletonObject { get; }
}
