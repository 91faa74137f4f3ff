namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>The manifest entries and build lines of a build.</summary>
public sealed class AndroidBuildSettings
{
    public AndroidManifestElement[] androidManifestElements = [];
    public bool isUseStartGradleElements = true;
    public List<AndroidGradleElement> androidGradleElements = [];

    /// <summary>A copy of the build lines.</summary>
    public AndroidGradleElement[] AndroidGradleElements => [.. androidGradleElements];

    public AndroidManifestElement[] AndroidManifestElements
    {
        get => androidManifestElements;
        set => androidManifestElements = value;
    }

    public bool IsUseStartGradleElements
    {
        get => isUseStartGradleElements;
        set => isUseStartGradleElements = value;
    }

    /// <summary>Appends one build line of <paramref name="tagType"/> for each text, in order.</summary>
    public void AddGradleElements(AndroidGradleTagType tagType, IEnumerable<string> elements)
    {
        foreach (var text in elements)
            androidGradleElements.Add(new AndroidGradleElement(tagType, text));
    }

    public void Reset() => androidGradleElements = [];

    /// <summary>Formats every manifest entry with <paramref name="keys"/>.</summary>
    public void SetKeysToManifest(string[] keys)
    {
        if (androidManifestElements == null)
            return;
        foreach (var element in androidManifestElements)
            element.SetValues(keys);
    }
}
