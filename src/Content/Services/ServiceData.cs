using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Notifications;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.Taptic;
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Content.Services;

/// <summary>
/// The data that the game's services start with: the templates of the level manager and of the special events,
/// content, haptics and reminder services, and the content database, kept under the names that the start-up
/// configuration gives them.
/// </summary>
public static class ServiceData
{
    public const string SpecialEventsTemplate = "SpecialEvents";
    public const string ContentServiceTemplate = "ContentService";
    public const string ContentDatabaseAsset = "ContentDatabase";
    public const string RewardsPoolAsset = "RewardsPool";
    public const string TapticServiceTemplate = "TapticService";
    public const string NotificationServiceTemplate = "NotificationService";
    public const string LevelManagerTemplate = "LevelManager";

    /// <summary>Keeps each once for the run; a later call finds them kept.</summary>
    public static void Register()
    {
        // The special events' rules and cooldowns are data: settings/SpecialEventsSettings.json.
        if (!Resources.Contains(SpecialEventsTemplate))
            Resources.Register(SpecialEventsTemplate, SpecialEvents());
        if (!Resources.Contains(ContentServiceTemplate))
            Resources.Register(ContentServiceTemplate, ContentServiceObject());
        if (!Resources.Contains(ContentDatabaseAsset))
            Resources.Register(ContentDatabaseAsset, ContentDatabase());
        // The prize lists that the reward screens draw from are data: settings/RewardsPool.json.
        if (!Resources.Contains(RewardsPoolAsset))
            Resources.Register(RewardsPoolAsset, Settings<RewardsPool>.Instance);
        // The level figures, the haptic of each moment and the reminders on offer are data:
        // settings/LevelGlobalConfig.json, settings/TapticSettings.json and settings/NotificationsStorage.json.
        if (!Resources.Contains(LevelManagerTemplate))
            Resources.Register(LevelManagerTemplate, Levels(Settings<LevelGlobalConfig>.Shipped));
        if (!Resources.Contains(TapticServiceTemplate))
            Resources.Register(TapticServiceTemplate, Taptics(Settings<TapticSettings>.Instance));
        if (!Resources.Contains(NotificationServiceTemplate))
            Resources.Register(NotificationServiceTemplate, Notifications(Settings<NotificationsStorage>.Instance));
    }

    /// <summary>The coin amounts a reward screen can offer, from settings/CurrencyRewardSettings.json.</summary>
    public static CurrencyDatabase Currencies()
    {
        var database = new CurrencyDatabase();
        foreach (var amount in Settings<CurrencyRewardSettings>.Shipped.coinAmounts)
            database.items.Add(new SoftCurrencyItem { id = $"coins_{amount}", displayName = $"{amount} coins", amount = amount, icon = Icon("coin") });
        return database;
    }

    /// <summary>The content items: the three boosters, each granted by activating it.</summary>
    public static CustomContentDatabase ContentDatabase()
    {
        var database = new CustomContentDatabase();
        database.items.Add(new BoosterItem { id = "booster_hint", displayName = "Hint", boosterType = BoosterType.Hint, icon = Icon("hint") });
        database.items.Add(new BoosterItem { id = "booster_slow_time", displayName = "Slow time", boosterType = BoosterType.SlowTime, icon = Icon("clock") });
        database.items.Add(new BoosterItem { id = "booster_double_score", displayName = "Double score", boosterType = BoosterType.DoubleScore, icon = Icon("double") });
        return database;
    }

    // The picture of a prize: one of the screens' icons.
    private static Sprite Icon(string name) => new VectorSprite($"art/ui/icons/{name}.svg").Preload(3) ?? Resources.Load<Sprite>($"art/ui/icons/{name}");

    private static SceneObject SpecialEvents()
    {
        var owner = new SceneObject(nameof(SpecialEventsService));
        owner.Add<SpecialEventsService>().configStorageByType = Settings<SpecialEventsSettings>.Shipped.configStorageByType;
        return owner;
    }

    private static SceneObject Levels(LevelGlobalConfig config)
    {
        var owner = new SceneObject(nameof(LevelManager));
        owner.Add<LevelManager>().levelGlobalConfig = config;
        return owner;
    }

    private static SceneObject Taptics(TapticSettings settings)
    {
        var owner = new SceneObject(nameof(TapticService));
        var service = owner.Add<TapticService>();
        service.taptics = settings.taptics;
        service.delayBetweenTaptics = settings.delayBetweenTaptics;
        return owner;
    }

    private static SceneObject Notifications(NotificationsStorage storage)
    {
        var owner = new SceneObject(nameof(NotificationService));
        owner.Add<NotificationService>().notificationsStorage = storage;
        return owner;
    }

    private static SceneObject ContentServiceObject()
    {
        var owner = new SceneObject(nameof(ContentService));
        owner.Add<ContentService>().currencyDatabase = Currencies();
        return owner;
    }
}
