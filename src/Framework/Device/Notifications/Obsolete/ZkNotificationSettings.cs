using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Device.Notifications.Obsolete;

/// <summary>The look of the older interface's notifications: texture names and the colours of title and description.</summary>
public sealed class ZkNotificationSettings : ScriptableSingleton<ZkNotificationSettings>
{
    /// <summary>The name of the notification's icon texture; none when it has none.</summary>
    public string? notificationIconTexture;

    public string? viewIconTexture;

    public string? viewBackgroundTexture;

    public Color32 titleColor = new(0, 0, 0, 255);

    public Color32 descriptionColor = new(0, 0, 0, 255);

    public string? NotificationIconTexture => notificationIconTexture;

    public string? ViewIconTexture => viewIconTexture;

    public string? ViewBackgroundTexture => viewBackgroundTexture;

    public Color32 TitleColor => titleColor;

    public Color32 DescriptionColor => descriptionColor;
}
