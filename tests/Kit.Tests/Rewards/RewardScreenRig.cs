using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Kit.Rewards;
using BrindleHollow.Kit.Tests.Support;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using static BrindleHollow.Kit.Tests.Rewards.RigParts;

namespace BrindleHollow.Kit.Tests.Rewards;

/// <summary>
/// What the reward screens' rigs share: a fresh kit on a player's folder of its own, a live UI manager with the
/// unlock popup, a rewards pool for the rig to fill, and an ad manager that answers as told.
/// </summary>
public abstract class RewardScreenRig : IDisposable
{
    protected RewardScreenRig()
    {
        KitServices.Reset();
        Application.DataFolder = Prefs.Folder;
        Pool = new RewardsPool(Prefs.DataState);
    }

    public TempPrefs Prefs { get; } = new();

    public UiFixture Ui { get; } = new();

    public RewardsPool Pool { get; }

    public FakeAdvertisingManager Ads { get; } = new();

    public UiPopupUnlock? Popup => Ui.Popups.ActiveItems.OfType<UiPopupUnlock>().SingleOrDefault();

    public void Dispose()
    {
        Ui.Dispose();
        Engine.Storage.PreferencesStore.Current.Flush();
        Prefs.Dispose();
    }

    /// <summary>
    /// Starts the content database and the filled pool as services beside the ad and UI managers, and adds the
    /// <paramref name="screens"/>' templates, each under its own type, and the unlock popup's.
    /// </summary>
    protected void Start(DefaultContentDatabase database, params UiScreen[] screens)
    {
        database.Register(Services.Container, () => { }, (_, _) => { });
        Pool.Register(Services.Container, () => { }, (_, _) => { });
        Services.Container.CreateService<FakeAdvertisingManager>(Ads).BindTo<IAdvertisingManager>().AsSingleton();
        Services.CreateServiceSingleton<IUiManager, UiManager>(Ui.Manager);
        foreach (var screen in screens)
            Ui.Screens.itemsTemplates.Add(screen.itemType!, screen);
        Ui.Popups.itemsTemplates.Add(UiPopupType.Unlock, Unlock());
    }
}
