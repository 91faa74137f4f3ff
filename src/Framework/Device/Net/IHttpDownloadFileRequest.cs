namespace BrindleHollow.Framework.Device.Net;

/// <summary>A GET whose answer is written to a file as it arrives.</summary>
public interface IHttpDownloadFileRequest : IHttpRequest<IHttpDownloadFileResponse>;
