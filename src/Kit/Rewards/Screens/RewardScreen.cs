using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Popups;
using BrindleHollow.Kit.Ui.Screens;
using BrindleHollow.Kit.Ui.Sound;

namespace BrindleHollow.Kit.Rewards.Screens;

/// <summary>
/// Base of the reward screens. A screen takes everything from the settings of one show, draws its content prizes
/// from the rewards pool (falling back to the settings' own prize), presents a won prize in the "Unlock" popup and
/// reports outcomes only through the settings' callbacks; the game's state stays the caller's to change.
/// </summary>
public abstract class RewardScreen<TSettings> : UiScreen where TSettings : class, IScreenSettings
{
    private TSettings? settings;
    private ISoundManager? soundManager;

    /// <summary>The settings of the current show.</summary>
    protected TSettings Settings => settings ?? throw new InvalidOperationException($"{GetType().Name} is not initialized.");

    private IUiManager RequiredUiManager => UiManager ?? throw new InvalidOperationException("Reward screens need a registered UI manager.");

    /// <summary>Keeps the settings of this show; a subclass resets its per-show state after calling this.</summary>
    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        settings = screenSettings as TSettings
            ?? throw new InvalidCastException($"{GetType().Name} is shown with {typeof(TSettings).Name}, not {screenSettings?.GetType().Name ?? "no settings"}.");
    }

    /// <summary>Shows the "Unlock" popup with the given settings.</summary>
    public virtual void CreatePopupUnlock(IScreenSettings popupSettings) => RequiredUiManager.Show(UiPopupType.Unlock, popupSettings, null);

    /// <summary>The "Unlock" popup settings for a won prize: its 3D object when it has one, else its picture.</summary>
    public static PopupUnlockSettings CreateUnlockSettings(Reward reward, Action? onScreenHide) => new()
    {
        RewardAmount = reward.Amount,
        RewardObject = reward.PreviewObject,
        RewardSprite = reward.PreviewObject == null ? reward.Icon : null,
        OnScreenHide = onScreenHide,
    };

    /// <summary>Hides this screen through the UI manager, without callbacks; the caller then reports the hide.</summary>
    protected void HideOwnScreen() =>
        RequiredUiManager.Hide(ItemType?.screenType ?? throw new InvalidOperationException($"{GetType().Name} has no screen type."), null, null);

    /// <summary>
    /// A content prize for <paramref name="meta"/> from the pool's <paramref name="lists"/>, reserved and skipped as
    /// the show's settings ask; the fallback's prize when the pool has nothing for it.
    /// </summary>
    protected Reward? DrawReward(string meta, string[] lists, Func<Reward?> fallback)
    {
        var rewarded = Settings as IRewardedScreenSettings
            ?? throw new InvalidOperationException($"{typeof(TSettings).Name} says nothing of reserving prizes.");
        return DrawReward(meta, lists, rewarded.ShouldSkipReservedReward, rewarded.ShouldReserveReward, fallback);
    }

    protected static Reward? DrawReward(string meta, string[] lists, bool skipReserved, bool shouldReserve, Func<Reward?> fallback) =>
        Reward.CreateFromPool(meta, lists, skipReserved, shouldReserve) ?? fallback();

    /// <summary>Records a content prize as received in the pool; currency is never recorded.</summary>
    protected static void MarkAsReceived(Reward reward)
    {
        if (reward.Type != RewardType.Content || reward.Id == null)
            return;
        var pool = RewardsPool.Service ?? throw new InvalidOperationException("No rewards pool is registered.");
        pool.MarkAsReceived(reward.Id);
    }

    /// <summary>Plays one of the screen's sounds; the sound manager is looked up once and kept.</summary>
    protected void PlaySound(SoundSettings sound) =>
        (soundManager ??= Services.GetService<ISoundManager>())?.AddSoundAndPlay(sound.soundKey, sound.soundClip);
}
