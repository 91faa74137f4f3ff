using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Telemetry.Privacy;
using BrindleHollow.Framework.Telemetry.Sampling;

namespace BrindleHollow.Framework.Foundation.Facade;

/// <summary>
/// The process's one service container, with short forms for registering into it and reading from it. The module
/// services are read through cached getters: a getter keeps the first service it finds for the rest of the run,
/// and asks the container again while it has found none.
/// </summary>
public static class Services
{
    private static readonly ServiceContainer GlobalContainer = new(null);
    private static IAdvertisingManager? advertisingManager;
    private static ISoundManager? soundManager;
    private static IAbTestService? abTestService;
    private static IAdvertisingManagerSettings? advertisingManagerSettings;
    private static IStatisticsManager? statisticsManager;
    private static IAnalyticsManager? analyticsManager;
    private static IAnalyticsProcessor? analyticsProcessor;
    private static IAnalyticsManagerSettings? analyticsManagerSettings;
    private static IPrivacyManager? privacyManager;
    private static ISystemPopupService? systemPopupService;
    private static IEventsSamplingService? eventsSamplingService;
    private static IDataStateService? dataStateService;

    public static IServiceContainer Container => GlobalContainer;

    /// <summary>The most recent registration of <typeparamref name="T"/>, or none.</summary>
    public static T? GetService<T>() where T : class => GlobalContainer.GetService<T>();

    /// <summary>As <see cref="GetService{T}"/>, but nothing registered fails.</summary>
    public static T GetRequiredService<T>() where T : class => GlobalContainer.GetRequiredService<T>();

    /// <summary>A registration chain keyed by <typeparamref name="TService"/> and bound to <typeparamref name="TInterface"/>; not yet applied.</summary>
    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>() where TService : class, TInterface =>
        GlobalContainer.CreateService<TService>().BindTo<TInterface>();

    public static IServiceFluentDescriptor<TService> CreateService<TInterface, TService>(TService instance) where TService : class, TInterface =>
        CreateService<TInterface, TService>().SetImplementationInstance(instance);

    /// <summary>The chain of the form above when <paramref name="instance"/> is a <typeparamref name="TService"/>; else none.</summary>
    public static IServiceFluentDescriptor<TService>? CreateService<TInterface, TService>(TInterface instance) where TService : class, TInterface =>
        instance is TService service ? CreateService<TInterface, TService>(service) : null;

    public static void CreateServiceSingleton<TInterface, TService>() where TService : class, TInterface =>
        CreateService<TInterface, TService>().AsSingleton();

    public static void CreateServiceScoped<TInterface, TService>() where TService : class, TInterface =>
        CreateService<TInterface, TService>().AsScoped();

    public static void CreateServiceSingleton<TInterface, TService>(TService instance) where TService : class, TInterface =>
        CreateService<TInterface, TService>(instance).AsSingleton();

    /// <summary>Registers <paramref name="instance"/> when it is a <typeparamref name="TService"/>; otherwise does nothing.</summary>
    public static void CreateServiceSingleton<TInterface, TService>(TInterface instance) where TService : class, TInterface =>
        CreateService<TInterface, TService>(instance)?.AsSingleton();

    public static IAdvertisingManager? AdvertisingManager => advertisingManager ??= GetService<IAdvertisingManager>();

    public static ISoundManager? SoundManager => soundManager ??= GetService<ISoundManager>();

    public static IAbTestService? AbTestService => abTestService ??= GetService<IAbTestService>();

    public static IAdvertisingManagerSettings? AdvertisingManagerSettings => advertisingManagerSettings ??= GetService<IAdvertisingManagerSettings>();

    public static IStatisticsManager? StatisticsManager => statisticsManager ??= GetService<IStatisticsManager>();

    public static IAnalyticsManager? AnalyticsManager => analyticsManager ??= GetService<IAnalyticsManager>();

    public static IAnalyticsProcessor? AnalyticsProcessor => analyticsProcessor ??= GetService<IAnalyticsProcessor>();

    public static IAnalyticsManagerSettings? AnalyticsManagerSettings => analyticsManagerSettings ??= GetService<IAnalyticsManagerSettings>();

    public static IPrivacyManager? PrivacyManager => privacyManager ??= GetService<IPrivacyManager>();

    public static ISystemPopupService? SystemPopupService => systemPopupService ??= GetService<ISystemPopupService>();

    public static IEventsSamplingService? EventsSamplingService => eventsSamplingService ??= GetService<IEventsSamplingService>();

    public static IDataStateService? DataStateService => dataStateService ??= GetService<IDataStateService>();
}
