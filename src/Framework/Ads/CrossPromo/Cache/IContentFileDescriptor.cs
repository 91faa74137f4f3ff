namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>A cached creative file that stays on disk while anyone holds a reference to it.</summary>
public interface IContentFileDescriptor
{
    string? Path { get; }

    /// <summary>The server's ETag for the file as received, quotes included; none when it sent none.</summary>
    string? ETag { get; }

    void RetainReference();

    void ReleaseReference();
}
