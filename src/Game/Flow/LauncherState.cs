using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Manager;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Framework.Telemetry.AbTests;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Flow;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Flow;

/// <summary>
/// The first state of the game: registers the settings of the A/B-test service, the analytics and the ad manager,
/// then starts every service of the start-up configuration and closes when the last one has registered. Any status
/// a service reports, a warning too, ends the start-up with <see cref="InitQueueException"/>.
/// </summary>
public sealed class LauncherState : SequencerState
{
    public const int TweensCapacity = 500;
    public const int SequencesCapacity = 500;

    private VostrelAbTestKeysData? vostrelAbTestKeysData;

    /// <summary>Makes the ad keys record that the A/B-test service fills and the mediation service reads.</summary>
    public void Initialize() => vostrelAbTestKeysData = new VostrelAbTestKeysData();

    public override void OnEnter()
    {
        base.OnEnter();
        Time.TargetFrameRate = 60;
        Screen.KeepAwake = true;

        AbTestSettingsConfigurer.VostrelAbTestKeysData = vostrelAbTestKeysData;
        Facade.CreateServiceSingleton<IAbTestServiceSettings, AbTestServiceSettings>(AbTestSettingsConfigurer.AbTestServiceSettings);
        Facade.CreateServiceSingleton<IAnalyticsManagerSettings, AnalyticsManagerSettings>(AnalyticsSettingsConfigurer.AnalyticsManagerSettings);
        AdvertisingSettingsConfigurer.VostrelAbTestKeysData = vostrelAbTestKeysData;
        Facade.CreateServiceSingleton<IAdvertisingManagerSettings, AdvertisingManagerSettings>(AdvertisingSettingsConfigurer.AdsManagerSettings);

        if (!InitializationQueueConfiguration.DoesInstanceExist)
            return;
        InitializationQueue.Instance
            .SetOnComplete(Completed)
            .SetOnError(static (service, status) => throw new InitQueueException(service, status))
            .Apply(InitializationQueueConfiguration.Instance);
    }

    private void Completed()
    {
        Tween.SetCapacity(TweensCapacity, SequencesCapacity);
        CloseState();
    }
}
