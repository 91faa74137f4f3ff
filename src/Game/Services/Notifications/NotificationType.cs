namespace BrindleHollow.Game.Services.Notifications;

/// <summary>The kinds of reminder the game schedules while the player is away.</summary>
public enum NotificationType
{
    None = 0,
    Newbie = 1,
    Standard = 2,
    Bonus = 3,
}
