using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>A cached file with a reference count; the last release deletes the file.</summary>
public sealed class ContentFileDescriptor : IContentFileDescriptor
{
    private int references = 1;

    public string? Path { get; set; }

    public string? ETag { get; set; }

    [JsonIgnore]
    public int References => references;

    public void RetainReference() => references++;

    public void ReleaseReference()
    {
        references--;
        if (references > 0)
            return;
        if (!string.IsNullOrWhiteSpace(Path) && File.Exists(Path))
            File.Delete(Path);
        Path = null;
    }
}
