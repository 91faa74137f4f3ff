namespace BrindleHollow.Game.Services.Notifications;

/// <summary>One reminder on offer: the id of its text and its title.</summary>
public sealed class NotificationInfo
{
    public string notificationId = "";
    public string title = "";

    public string NotificationId => notificationId;

    public string Title => title;
}
