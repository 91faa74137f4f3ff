namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>One build line and the template place it goes to.</summary>
public sealed class AndroidGradleElement
{
    public AndroidGradleTagType type;
    public string additionalText = "";

    public AndroidGradleElement()
    {
    }

    public AndroidGradleElement(AndroidGradleTagType type, string additionalText)
    {
        this.type = type;
        this.additionalText = additionalText;
    }
}
