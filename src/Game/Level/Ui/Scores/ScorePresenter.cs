/*
 * Writes the reward the current score would earn and reacts to each currency gain. Initialize
 * picks the text for the level and booster, subscribes to the level's events, registers for
 * updates and starts loading the sparkle and the announcer. CustomUpdate then rewrites the reward
 * when it changes, while OnCurrencyAdded works with whichever assets have arrived. Announcers are
 * removed by tweens tagged with this component. OnHidden completes those tweens, then gives up the
 * subscription, the registration and the assets.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Updater;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>
/// The reward the current score would earn, written every frame in the look of the level's currency. Each currency
/// gain bounces it, sparkles on the bar and, on common levels, pops a "+{0}" that leaves after two seconds.
/// </summary>
public sealed class ScorePresenter : Component, IUpdatable
{
    public const string AnnouncerFormat = "+{0}";
    public const float AnnouncerLifetime = 2;

    public static readonly int BounceParameter = Animator.Id("bounce");

    public Animator? animator;
    public SceneObject? announcerRoot;
    public ScoreTextWrapper? normalTextWrapper;
    public ScoreTextWrapper? normalBoostedTextWrapper;
    public ScoreTextWrapper? hammerTextWrapper;
    public ScoreTextWrapper? hammerBoostedTextWrapper;

    /// <summary>
    /// Names the load whose result is still wanted; a callback that finds another reference here,
    /// or null, stores nothing.
    /// </summary>
    [NotCopied]
    private AssetReference? collectVfxReference;

    [NotCopied]
    private ParticleSystemWrapper? collectVfxWrapper;

    [NotCopied]
    private AssetReference? scoreAnnouncerReference;

    [NotCopied]
    private SceneObject? scoreAnnouncerTemplate;

    [NotCopied]
    private IScoreSystemSettings? settings;

    [NotCopied]
    private SceneObject? scoreBarRoot;

    /// <summary>
    /// Chosen once in Initialize from the four wrappers. If the chosen one is not set, CustomUpdate
    /// writes nothing.
    /// </summary>
    [NotCopied]
    private ScoreTextWrapper? currentTextWrapper;

    [NotCopied]
    private ICommonLevelEvents? subscribed;

    [NotCopied]
    private bool registered;

    // The last value written, so that an unchanged reward costs no new text.
    [NotCopied]
    private int shownValue = int.MinValue;

    public ScoreTextWrapper? CurrentTextWrapper => currentTextWrapper;

    public void Initialize(IScoreSystemSettings scoreSettings, SceneObject? barRoot)
    {
        settings = scoreSettings;
        scoreBarRoot = barRoot;
        // Forgets the last value, so the first update writes the reward even if it equals the one
        // shown before, as the wrapper may now be another.
        shownValue = int.MinValue;
        subscribed = LevelEventServices.CommonEvents;
        // The subscription starts here and ends in OnHidden, so each Initialize needs an OnHidden
        // before the next; otherwise one gain would be handled twice.
        subscribed?.OnCurrencyAdded += OnCurrencyAdded;
        if (!registered && CachedServices.Updater is { } updater)
        {
            updater.Register(this);
            registered = true;
        }
        LoadAssets();
        var doubled = scoreSettings.PlayerPrefsService?.Boosters.IsDoubleScoreBoosterActivated ?? false;
        // Bonus levels use the hammer pair and other kinds the normal pair, and the booster picks
        // the boosted one of the two: a bonus level with double score gets
        // hammerBoostedTextWrapper.
        currentTextWrapper = scoreSettings.CurrentLevelType == LevelType.Bonus
            ? doubled ? hammerBoostedTextWrapper : hammerTextWrapper
            : doubled ? normalBoostedTextWrapper : normalTextWrapper;
    }

    public void CustomUpdate(float deltaTime)
    {
        if (currentTextWrapper == null || settings?.CurrencyGetter is not { } getter)
            return;
        // The getter runs on each update, so its cost is paid even when the text stays the same.
        var value = getter();
        if (value == shownValue)
            return;
        shownValue = value;
        currentTextWrapper.UpdateText(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Reached from the loaded bar, whose requests ScoreBarPanel forwards here.
    /// </summary>
    public void PlayBarAnimation(int triggerId) => animator?.SetTrigger(triggerId);

    public void OnHidden()
    {
        // Completing first runs the announcers' removal, so none outlives the screen.
        Tween.Kill(this, complete: true);
        Tween.Kill(this);
        subscribed?.OnCurrencyAdded -= OnCurrencyAdded;
        subscribed = null;
        if (registered)
            CachedServices.Updater?.Unregister(this);
        registered = false;
        if (collectVfxReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(collectVfxReference);
        // Clearing the reference also makes a load that is still under way fail its comparison
        // when it ends.
        collectVfxReference = null;
        collectVfxWrapper = null;
        if (scoreAnnouncerReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(scoreAnnouncerReference);
        scoreAnnouncerReference = null;
        scoreAnnouncerTemplate = null;
    }

    protected override void OnDestroyed()
    {
        // Covers destruction without an OnHidden before it. After OnHidden, the subscription is
        // null and the flag false, so neither step does anything.
        subscribed?.OnCurrencyAdded -= OnCurrencyAdded;
        if (registered)
            CachedServices.Updater?.Unregister(this);
    }

    private void LoadAssets()
    {
        if (CachedServices.AssetsLoader is not { } loader)
            return;
        // An asset without an entry in its storage is skipped, and gains are then shown without
        // that part.
        if (loader.Storage.ParticleSystemsStorage.TryGetAssetReference(VfxKeys.VFX_CombometerCollect, out var vfx))
        {
            collectVfxReference = vfx;
            loader.LoadAssetAsync<SceneObject>(vfx!, (loaded, _) =>
            {
                // Keeps the wrapper only if the load succeeded and its reference is still current,
                // so a load that ends after OnHidden leaves the field null.
                if (loaded != null && ReferenceEquals(vfx, collectVfxReference))
                    collectVfxWrapper = loaded.Get<ParticleSystemWrapper>();
            });
        }
        if (loader.Storage.CommonTemplatesStorage.TryGetAssetReference(CommonTemplateType.CurrencyAnnouncer, out var announcer))
        {
            scoreAnnouncerReference = announcer;
            loader.LoadAssetAsync<SceneObject>(announcer!, (loaded, _) =>
            {
                if (loaded != null && ReferenceEquals(announcer, scoreAnnouncerReference))
                    scoreAnnouncerTemplate = loaded;
            });
        }
    }

    private void OnCurrencyAdded(float amount)
    {
        animator?.SetTrigger(BounceParameter);
        // The sparkle may still be loading, in which case the gain only bounces the text and may
        // pop its announcer.
        if (collectVfxWrapper != null && scoreBarRoot != null)
            CachedServices.ParticleSystemsManager?.Spawn(collectVfxWrapper, scoreBarRoot, null, false);
        // Bounce and sparkle come before this check because they belong to all level kinds, while
        // the announcer is for common levels only.
        if (settings?.CurrentLevelType != LevelType.Common || scoreAnnouncerTemplate == null)
            return;
        var announcer = ObjectCreator.CreateObject(scoreAnnouncerTemplate, announcerRoot ?? Owner, shouldUsePool: false, shouldResetTransform: true);
        if (announcer == null)
            return;
        // The amount is rounded down: a gain of 2.7 reads "+2", and one of 0.5 reads "+0".
        announcer.Get<ScoreTextWrapper>()?.UpdateText(string.Format(System.Globalization.CultureInfo.InvariantCulture, AnnouncerFormat, (int)MathF.Floor(amount)));
        // Each announcer has its own delayed call, so gains in quick succession overlap, and each
        // leaves two seconds after it appeared.
        Tween.DelayedCall(AnnouncerLifetime, () => announcer.Destroy()).SetId(this);
    }
}
