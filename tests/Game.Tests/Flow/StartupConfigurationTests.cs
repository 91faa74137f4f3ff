using System.Reflection;
using BrindleHollow.Content;
using BrindleHollow.Content.Level;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Services;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.Notifications;
using BrindleHollow.Game.Services.Taptic;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Native;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Flow;

[Collection(SharedEngineState.Name)]
public sealed class StartupConfigurationTests
{
    // The start-up services. The queue skips a name it cannot find, so a mistyped entry would only show as a
    // service that never started.
    private static readonly string[] Expected =
    [
        "PlayerPrefsService", "CrossFadeService", "AnalyticsManager", "DataStateService", "SystemPopupService", "Scheduler",
        "ZkPrivacyManager", "StatisticsManager", "UpdaterService", "CameraEventsService", "AnalyticsProcessor", "AssetsLoader",
        "AbTestService", "RemoteAvailabilityService", "SamplingService", "AdvertisingManager", "UiAdsController", "SoundManager",
        "UiManager", "TouchService", "ScenesLoader", "CommonLevelEvents", "NotificationService",
        "ParticleSystemsManager", "TapticService", "GameService", "LevelManager", "SpecialEventsService", "ContentService",
        "CustomContentDatabase", "RewardsPool", "CustomBuilderService",
    ];

    [Fact]
    public void Every_entry_of_the_shipped_configuration_names_a_start_up_service_that_the_queue_can_make()
    {
        var file = ShippedSettings(nameof(InitializationQueueConfiguration));
        var configuration = Newtonsoft.Json.JsonConvert.DeserializeObject<InitializationQueueConfiguration>(File.ReadAllText(file))!;
        var found = new HashSet<string>();
        var required = new HashSet<Type>();
        foreach (var binding in configuration.ServiceBindings)
        {
            var type = Type.GetType(binding.serviceClass, throwOnError: false);
            Assert.True(type != null, $"{binding.serviceClass} names no type");
            Assert.True(typeof(IRegisterable).IsAssignableFrom(type) && !type.IsAbstract, $"{type} is no start-up service");
            Assert.True(
                binding.serviceTemplate != "" || typeof(Component).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) != null,
                $"{type} can be made neither plainly nor as a component");
            Assert.Contains(binding.serviceTemplate, new[] { "", BootScene.CrossFadeTemplate, GameUi.Template, GameBuilder.Template, SoundManagerTemplate.Name, GameTuning.Template, GameTouches.Template, ServiceData.SpecialEventsTemplate, ServiceData.ContentServiceTemplate, ServiceData.TapticServiceTemplate, ServiceData.NotificationServiceTemplate, ServiceData.LevelManagerTemplate });
            Assert.Contains(binding.serviceAsset, new[] { "", ServiceData.ContentDatabaseAsset, ServiceData.RewardsPoolAsset });
            Assert.True(found.Add(type.Name), $"{type.Name} is listed twice");
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (field.GetCustomAttribute<RequiredAbData>() != null)
                    required.Add(field.FieldType);
            }
        }
        Assert.Equal(Expected.Order(), found.Order());

        // The A/B-test settings make a record of each listed type; one a service needs but the list lacks stays empty.
        var listed = Newtonsoft.Json.JsonConvert.DeserializeObject<RequiredAbDataStorage>(File.ReadAllText(ShippedSettings(nameof(RequiredAbDataStorage))))!;
        Assert.Equal(required.Select(t => t.FullName).Order(), listed.GetAllTestDataTypes().Select(t => t?.FullName).Order());
    }

    private static string ShippedSettings(string name) => Path.Combine(AppContext.BaseDirectory, "assets", "settings", name + ".json");

    [Fact]
    public void The_boot_scene_starts_every_service_and_leaves_the_launcher() =>
        Isolated.Run(typeof(StartupConfigurationTests), nameof(BootStarts));

    private static void BootStarts()
    {
        var data = Directory.CreateTempSubdirectory("brindle-boot-").FullName;
        Application.DataFolder = data;
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        using var test = new TestLoop();
        // Online and outside the European Economic Area, so that no consent popup waits for an answer; the shipped
        // server addresses fail at once without touching the network.
        using var native = NativePlugin.Install(test.Loop, new NativeOptions
        {
            DataFolder = data,
            AssetsFolder = Application.AssetsFolder,
            InstallId = "boot-test",
            Network = NetworkSetting.Wifi,
            Region = RegionSetting.Other,
            CheckNotificationsByTimer = false,
            StartOpener = static _ => true,
        });
        var started = 0;
        ApplicationManager.OnApplicationStarted += () => started++;
        GameScenes.Register();
        test.Loop.Scenes.Load(GameScenes.Boot, SceneLoadMode.Single);
        test.Frames();
        var launcher = GameFlowBuilder.LauncherState!;
        var entered = new List<string?>();
        FlowSequencer.Instance.OnEnterState += state => entered.Add(state.StateAlias);

        // The consent check and the A/B-test request answer from other threads, so the wait is in real time.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (((FlowSequencer)FlowSequencer.Instance).CurrentState == launcher && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            test.Frames();
            Thread.Sleep(1);
        }

        // Leaving the launcher means every service reported success: any other status ends the start-up.
        Assert.True(entered.FirstOrDefault() == "debug_panel", string.Join("\n", test.Logged.Select(e => $"{e.Level} {e.Message}")));
        Assert.Equal(1, started);
        Assert.True(test.Scene.FindFirst<ApplicationManager>()!.IsApplicationInitialized);
        Assert.Equal(SituationType.Toilet_Tutorial, CachedServices.LevelManager!.CurrentLevelConfig!.SituationType);
        Assert.True(CachedServices.SpecialEvents!.IsCurrentEventValid);
        Assert.NotNull(CachedServices.Content!.GetNextCurrencyItem());
        Assert.IsType<BoosterItem>(CachedServices.ContentDatabase!.Get("booster_hint"));
        Assert.Same(Engine.Assets.Settings<LevelGlobalConfig>.Instance, CachedServices.LevelManager.GlobalConfig);

        // The haptics start with a haptic for every gameplay moment, and one played reaches the platform.
        var taptic = Assert.IsType<TapticService>(CachedServices.TapticService);
        Assert.Equal(Enum.GetValues<TapticType>().Where(t => t != TapticType.None), taptic.taptics.Keys.Order());
        Assert.True(taptic.delayBetweenTaptics > 0);
        test.Frames(30);
        taptic.Play(TapticType.ItemClick);
        Assert.Equal(taptic.taptics[TapticType.ItemClick], Assert.Single(native.Haptics.Calls).Preset);

        // The reminders start with a list of each kind, each with a text and a title.
        var reminders = Facade.GetService<NotificationService>()!.notificationsStorage;
        foreach (var type in (NotificationType[])[NotificationType.Newbie, NotificationType.Standard, NotificationType.Bonus])
        {
            Assert.True(reminders.TryGetNotificationInfosByType(type, out var infos) && infos.Count > 0, $"no {type} reminder");
            Assert.All(infos, i => Assert.False(string.IsNullOrEmpty(NotificationTextStorage.GetTextById(i.NotificationId)) || string.IsNullOrEmpty(i.Title), i.NotificationId));
        }

        // The flow then creates the first level from the shipped data: its scene, its tutorial stage and a palette's wash.
        watch.Restart();
        while (CachedServices.LevelManager.CurrentLevel?.StageItemsContainer == null && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            test.Frames();
            Thread.Sleep(1);
        }
        var level = Assert.IsType<CombometerLevel>(CachedServices.LevelManager.CurrentLevel);
        Assert.Equal("Combometer_Level_Toilet_Tutorial", level.Id);
        Assert.NotEmpty(level.StageItemsContainer!.CurrentSubStageItems);
        var wash = level.backgroundObjectsContainer!.backgroundRenderer!.Material;
        Assert.Contains(wash.Name, LevelAssets.Washes.Keys);
        Assert.Same(wash, level.Owner.FindDeep("Background")!.Get<Engine.Graphics.SpriteRenderer>()!.Material);

        // Minimised on the first level: the newbie reminder and one for each of the next days wait on the platform.
        reminders.TryGetNotificationInfosByType(NotificationType.Standard, out var standards);
        // The notice that the window is hidden reaches the plugin's thread, so the wait is in real time.
        test.Loop.NotifyFocus(false);
        test.Loop.NotifyPaused(true);
        watch.Restart();
        while (native.Notifications.Pending.Count < 1 + standards.Count && watch.Elapsed < TimeSpan.FromSeconds(10))
            Thread.Sleep(1);
        Assert.Equal(1 + standards.Count, native.Notifications.Pending.Count);
        test.Loop.NotifyPaused(false);
        test.Loop.NotifyFocus(true);
        watch.Restart();
        while (native.Notifications.Pending.Count > 0 && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            test.Frames();
            Thread.Sleep(1);
        }
        Assert.Empty(native.Notifications.Pending);
        Assert.Empty(test.Exceptions);
    }
}
