namespace BrindleHollow.Framework.Device.Notifications.Obsolete;

/// <summary>One notification of the older interface, grouped under a key that is cancelled as a whole.</summary>
public sealed class ObsoleteNotificationData
{
    public ObsoleteNotificationData()
    {
    }

    public ObsoleteNotificationData(ObsoleteNotificationData other)
    {
        Key = other.Key;
        Id = other.Id;
        Title = other.Title;
        Description = other.Description;
        FireDate = other.FireDate;
        DaysRepeat = other.DaysRepeat;
        CustomViewFactoryClassName = other.CustomViewFactoryClassName;
    }

    public string? Key { get; set; }

    public string? Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public DateTime FireDate { get; set; }

    /// <summary>The repeat period in days as the plugin understands it.</summary>
    public int DaysRepeat { get; set; }

    /// <summary>The native class that makes a custom view; none for the plugin's own.</summary>
    public string? CustomViewFactoryClassName { get; set; }
}
