namespace BrindleHollow.Framework.Device.Net;

/// <summary>Wraps an operation in a <see cref="UniformRepeater{T}"/>, as the last link of a request chain.</summary>
public static class UniformRepeaterExtensions
{
    public static UniformRepeater<T> AddUniformRepeater<T>(this IHttpOperation<T> operation)
        where T : IHttpResponse => new(operation);
}
