/*
 * Keeps the reminder bodies in a fixed table, which the notification service reads by the id of
 * the reminder it is about to schedule.
 */
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Game.Services.Notifications;

/// <summary>The reminder texts by id.</summary>
public static class NotificationTextStorage
{
    /// <summary>
    /// Ordinal comparison makes the ids case-sensitive, so an id configured in the reminder storage
    /// must match its key exactly. A key entered twice raises no error here: the indexer form lets
    /// the later text replace the earlier one.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        ["get_gift_box_newbie"] = "\U0001F381Let's Play! Complete few levels!",
        ["items_missing_newbie"] = "\U0001F50ESearch for items on new levels!",
        ["can_help_newbie"] = "\U0001F440We need to find missing items!",
        ["check_skills_newbie"] = "\U0001F9D0Check your skills here!",
        ["get_gift_box_standard"] = "\U0001F381Let's Play! Complete few levels!",
        ["items_missing_standard"] = "\U0001F50ESearch for items on new levels!",
        ["can_help_standard"] = "\U0001F440We need to find missing items!",
        ["check_skills_standard"] = "\U0001F9D0Check your skills here!",
        ["get_coins_standard"] = "\U0001F4B0Get extra coins for bonus level!",
        ["have_fun_standard"] = "\U0001F600Let s Play! Have QUICK FUN!",
        ["play_now_standard"] = "\U0001F60ELet`s play! Now!",
        ["enjoy_it_standard"] = "\U0001F973Let's Play! Enjoy it!",
    };

    /// <summary>The text of <paramref name="id"/>; none, with an error logged, for an id not in the table.</summary>
    public static string? GetTextById(string id)
    {
        if (Texts.TryGetValue(id, out var text))
            return text;
        // A miss is logged and not thrown, so one wrong id does not stop the remaining reminders
        // from being scheduled.
        CustomDebug.LogError("Notification text was not found");
        return null;
    }
}
