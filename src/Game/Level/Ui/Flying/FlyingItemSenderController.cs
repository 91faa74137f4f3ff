/*
 * Loads what a flight needs when its screen opens and runs any number of flights until it is
 * hidden. Initialize must come first, and OnHidden must come before another Initialize. Each
 * SendItems call builds a config and a FlyingItemSender, keeps the sender in a list while it
 * flies, and removes and disposes it on completion. The shorter overloads fill in fixed anchors
 * and end in the full one. OnHidden finishes the running flights, ends their bursts and releases
 * the loaded assets.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Flying;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Ui.Flying;

/// <summary>
/// A screen's source of flying items: loads the item template and an optional arrival burst once per show, and on
/// each request flies a send of copies from a start to a target, several sends at once if asked.
/// </summary>
public sealed class FlyingItemSenderController : Component
{
    public bool customTransform;
    public UiRect? rootTransform;
    /// <summary>
    /// True loads the template by itemType from storage; false uses the object of sourceItem
    /// directly, with nothing to load or unload.
    /// </summary>
    public bool isTemplateItemSource = true;
    public FlyingItemType itemType;
    public UiRect? sourceItem;
    public bool isDestroyVfxEnabled;
    public string killVfxKey = "";
    /// <summary>
    /// Must be at least 1, or creating a sender throws on each send.
    /// </summary>
    public int killVfxSkipsBetweenSpawns = 1;
    public FlightAnimationConfig animationConfig = new();
    public bool staticStartAnchor;
    public UiRect? startAnchor;
    public bool staticTargetAnchor;
    public UiRect? targetAnchor;

    /// <summary>
    /// Null while the controller is not initialized or is hidden, which is how SendItems and
    /// OnDestroyed tell the state.
    /// </summary>
    [NotCopied]
    private List<FlyingItemSender>? senders;

    [NotCopied]
    private SceneObject? itemTemplate;

    [NotCopied]
    private AssetReference? itemTemplateReference;

    [NotCopied]
    private ParticleSystemWrapper? killVfxTemplate;

    [NotCopied]
    private AssetReference? killVfxTemplateReference;

    [NotCopied]
    private UiRect? resolvedRoot;

    /// <summary>How long the last running send lasts in all; 0 with none running.</summary>
    public float LastActiveSenderDuration => senders is { Count: > 0 } running ? running[^1].TotalAnimationDuration : 0;

    public bool IsItemTemplateLoaded => itemTemplate != null;

    public int ActiveSendersCount => senders?.Count ?? 0;

    public void Initialize()
    {
        senders = [];
        LoadAssets();
        // With customTransform set but no rootTransform given, the copies still go under the
        // controller's own rectangle.
        resolvedRoot = customTransform && rootTransform != null ? rootTransform : Owner.GetOrAdd<UiRect>();
    }

    public bool SendItems(Vector3 startWorldPosition, Vector3 targetWorldPosition, int totalValue, Action? finishCallback, Action<FlyingItemInfo>? flightCallback)
    {
        // Nothing is queued: a send refused here returns false and calls neither callback.
        if (itemTemplate == null || senders == null)
        {
            Log.Warning($"'{Owner.Name}' cannot send flying items before their template has arrived.");
            return false;
        }
        var config = new FlyingItemSenderConfig
        {
            ItemValue = totalValue,
            RootTransform = resolvedRoot,
            StartPoint = startWorldPosition,
            TargetPoint = targetWorldPosition,
            ItemTemplate = itemTemplate,
            KillVfxTemplate = killVfxTemplate,
            KillVfxSkipsBetweenSpawns = killVfxSkipsBetweenSpawns,
            Animation = animationConfig,
            OnItemFlightCompleted = info => flightCallback?.Invoke(info),
            EffectsId = this,
        };
        var sender = new FlyingItemSender(config);
        // The completion callback works on this captured list, because OnHidden sets the field to
        // null. The sender is added before it starts, so the callback finds it there however soon
        // the flight ends.
        var running = senders;
        running.Add(sender);
        sender.SendItems(_ =>
        {
            running.Remove(sender);
            sender.Dispose();
            finishCallback?.Invoke();
        });
        return true;
    }

    /// <summary>Flies to the fixed target anchor; only for a controller that has one.</summary>
    public bool SendItems(Vector3 startWorldPosition, int totalValue, Action? finishCallback, Action<FlyingItemInfo>? flightCallback)
    {
        // Both conditions must hold: an anchor that is assigned while its flag is off is refused
        // as well.
        if (!staticTargetAnchor || targetAnchor == null)
            throw new ArgumentException("Method not available.");
        return SendItems(startWorldPosition, targetAnchor.Owner.Position, totalValue, finishCallback, flightCallback);
    }

    /// <summary>Flies between the fixed anchors; only for a controller that has both.</summary>
    public bool SendItems(int totalValue, Action? finishCallback, Action<FlyingItemInfo>? flightCallback)
    {
        // Only the start anchor is checked here; the overload it calls checks the target anchor.
        if (!staticStartAnchor || startAnchor == null)
            throw new ArgumentException("Method not available.");
        return SendItems(startAnchor.Owner.Position, totalValue, finishCallback, flightCallback);
    }

    public void OnHidden()
    {
        if (senders != null)
        {
            // Iterates over a copy because disposing makes the remaining items arrive, which runs
            // caller callbacks that could change the list.
            foreach (var sender in senders.ToArray())
                sender.Dispose();
        }
        senders = null;
        // Comes after the disposal, since items arriving there can still spawn bursts under this
        // id, and before the unload, so no burst outlives its template.
        CachedServices.ParticleSystemsManager?.Kill(this);
        UnloadAssets();
    }

    protected override void OnDestroyed()
    {
        // A controller already hidden has null senders and has released its assets, so it is not
        // torn down twice.
        if (senders != null)
            OnHidden();
    }

    private void LoadAssets()
    {
        // Any template or reference still held means OnHidden has not run since the last load;
        // loading over it would lose the reference needed to unload it.
        if (itemTemplate != null || itemTemplateReference != null || killVfxTemplate != null || killVfxTemplateReference != null)
            throw new ArgumentException("Assets cannot be loaded more than one times.");
        var loader = CachedServices.AssetsLoader;
        if (isTemplateItemSource)
        {
            if (loader == null)
                return;
            var reference = loader.Storage.FlyingItemsStorage.TakeAssetReference(itemType);
            itemTemplateReference = reference;
            loader.LoadAssetAsync<SceneObject>(reference, template =>
            {
                // A load that finishes after UnloadAssets finds the stored reference cleared or
                // replaced, so a stale template is never put into use.
                if (ReferenceEquals(reference, itemTemplateReference))
                    itemTemplate = template;
            });
        }
        else
        {
            itemTemplate = sourceItem?.Owner;
        }
        // The burst is optional: switched off, without a key or without a loader, the controller
        // flies items without it.
        if (!isDestroyVfxEnabled || string.IsNullOrWhiteSpace(killVfxKey) || loader == null)
            return;
        var vfx = loader.Storage.ParticleSystemsStorage.TakeAssetReference(killVfxKey);
        killVfxTemplateReference = vfx;
        loader.LoadAssetAsync<SceneObject>(vfx, effect =>
        {
            if (ReferenceEquals(vfx, killVfxTemplateReference))
                killVfxTemplate = effect.Get<ParticleSystemWrapper>();
        });
    }

    private void UnloadAssets()
    {
        if (itemTemplateReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(itemTemplateReference);
        if (killVfxTemplateReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(killVfxTemplateReference);
        itemTemplate = null;
        // Clearing the references also makes callbacks of unfinished loads fail their comparison,
        // and lets the next Initialize pass the check in LoadAssets.
        itemTemplateReference = null;
        killVfxTemplate = null;
        killVfxTemplateReference = null;
    }
}
