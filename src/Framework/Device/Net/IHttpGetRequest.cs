namespace BrindleHollow.Framework.Device.Net;

/// <summary>A GET whose answer is kept as text.</summary>
public interface IHttpGetRequest : IHttpRequest<IHttpGetResponse>;
