namespace BrindleHollow.Framework.Device.Net;

/// <summary>A POST of a text body whose answer is kept as text.</summary>
public interface IHttpPostRequest : IHttpRequest<IHttpPostResponse>;
