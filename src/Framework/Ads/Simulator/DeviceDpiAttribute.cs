namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>Marks a settings field with the screen density it stands for, for whoever edits the settings.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DeviceDpiAttribute(CustomBannerSettings.DeviceDPI dpi) : Attribute
{
    public CustomBannerSettings.DeviceDPI Dpi { get; } = dpi;
}
