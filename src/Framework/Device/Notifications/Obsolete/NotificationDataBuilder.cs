/*
 * Collects values in one private data object through setters that return the same builder, so
 * calls can be chained. Nothing is checked until Build, which throws on a missing required value
 * and otherwise hands out a copy. The builder keeps its values afterwards and can be changed and
 * built again.
 */
namespace BrindleHollow.Framework.Device.Notifications.Obsolete;

/// <summary>Builds <see cref="ObsoleteNotificationData"/> step by step; key, id and title are required.</summary>
public sealed class NotificationDataBuilder
{
    /// <summary>
    /// Without this start value, a build that skips SetDaysRepeat would carry the int default of 0.
    /// </summary>
    private readonly ObsoleteNotificationData data = new() { DaysRepeat = 1 };

    public NotificationDataBuilder SetKey(string? value)
    {
        data.Key = value;
        return this;
    }

    public NotificationDataBuilder SetId(string? value)
    {
        data.Id = value;
        return this;
    }

    public NotificationDataBuilder SetTitle(string? value)
    {
        data.Title = value;
        return this;
    }

    public NotificationDataBuilder SetDescription(string? value)
    {
        data.Description = value;
        return this;
    }

    /// <summary>
    /// Optional for Build: if this is not called, the date stays at the DateTime default, 1 January
    /// of year 1.
    /// </summary>
    public NotificationDataBuilder SetFireDate(DateTime value)
    {
        data.FireDate = value;
        return this;
    }

    public NotificationDataBuilder SetDaysRepeat(int value)
    {
        data.DaysRepeat = value;
        return this;
    }

    public NotificationDataBuilder SetCustomViewFactoryClassName(string? value)
    {
        data.CustomViewFactoryClassName = value;
        return this;
    }

    /// <summary>A copy of what was set, which later setter calls do not change.</summary>
    public ObsoleteNotificationData Build()
    {
        // Only null is refused, so an empty string passes. The first missing value in the order
        // key, id, title is the one the exception names.
        if (data.Key == null)
            throw new ArgumentNullException(nameof(data.Key));
        if (data.Id == null)
            throw new ArgumentNullException(nameof(data.Id));
        if (data.Title == null)
            throw new ArgumentNullException(nameof(data.Title));
        return new ObsoleteNotificationData(data);
    }
}
