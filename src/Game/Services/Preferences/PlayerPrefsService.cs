using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>
/// The game's store of player state, among the first start-up services. No group flushes the store: the
/// application flushes it when it pauses and when it quits.
/// </summary>
public sealed class PlayerPrefsService : IPlayerPrefsService, IRegisterable
{
    public ICommonPrefs Common { get; set; } = null!;

    public ICurrencyPrefs SoftCurrency { get; set; } = null!;

    public ICurrencyPrefs BuilderCurrency { get; set; } = null!;

    public IKeysCountPrefs Keys { get; set; } = null!;

    public IBoostersPrefs Boosters { get; set; } = null!;

    public ISpecialEventsPrefs SpecialEvents { get; set; } = null!;

    public ITimerPrefs Timer { get; set; } = null!;

    public ICheatsPrefs Cheats { get; set; } = null!;

    public int Order => -1000;

    public int ServiceId => 2357;

    /// <summary>Binds this service to <see cref="IPlayerPrefsService"/>, makes the groups and completes at once.</summary>
    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService<PlayerPrefsService>(this).BindTo<IPlayerPrefsService>().AsSingleton();
        CreatePrefs();
        onCompleteCallback?.Invoke();
    }

    private void CreatePrefs()
    {
        Common = new CommonPrefs();
        SoftCurrency = new SoftCurrencyPrefs();
        BuilderCurrency = new BuilderCurrencyPrefs();
        Keys = new KeysCountPrefs();
        Boosters = new BoostersPrefs();
        SpecialEvents = new SpecialEventsPrefs();
        Timer = new TimerPrefs();
        Cheats = new CheatsPrefs();
    }
}
