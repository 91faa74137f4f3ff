using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.SpecialEventUiContent;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>
/// The place on a screen where the event counter appears while an event runs. It loads the counter's template
/// on demand, holds at most one counter, and releases both when the screen no longer wants it.
/// </summary>
public sealed class SpecialEventCounterLoader : Component
{
    public SpecialEventCounterType counterTemplateType = SpecialEventCounterType.BigEventCounter;

    [NotCopied]
    private BaseSpecialEventCounter? baseSpecialEventCounter;

    [NotCopied]
    private AssetReference? targetReference;

    // The template on its way; a load is one at a time, and an unload before it lands cancels it.
    [NotCopied]
    private AssetReference? pendingReference;

    public BaseSpecialEventCounter? SpecialEventCounter => baseSpecialEventCounter;

    public bool IsLoading => pendingReference != null;

    /// <summary>Starts loading and showing the counter when the running event may show one; the answer is always false.</summary>
    public bool TryLoad(ISpecialEventCounterSettings settings, bool ignoreLevelNumber)
    {
        if (!settings.SpecialEventsService.CanEventItemBeShown(ignoreLevelNumber) || baseSpecialEventCounter != null || pendingReference != null)
            return false;
        var loader = CachedServices.AssetsLoader ?? throw new InvalidOperationException("The event counter needs the assets loader.");
        if (!loader.Storage.SpecialEventCountersStorage.TryGetAssetReference(counterTemplateType, out var reference))
            return false;
        pendingReference = reference;
        loader.LoadAssetAsync<SceneObject>(reference!, template => OnTemplateLoaded(reference!, template, settings));
        return false;
    }

    /// <summary>Removes the counter and releases its template; a load still under way is cancelled.</summary>
    public void TryUnload()
    {
        if (pendingReference != null)
        {
            Release(pendingReference);
            pendingReference = null;
        }
        if (baseSpecialEventCounter != null)
        {
            baseSpecialEventCounter.OnHidden();
            ObjectCreator.DestroyObject(baseSpecialEventCounter.Owner);
            baseSpecialEventCounter = null;
        }
        if (targetReference != null)
        {
            Release(targetReference);
            targetReference = null;
        }
    }

    protected override void OnDestroyed() => TryUnload();

    private void OnTemplateLoaded(AssetReference reference, SceneObject template, ISpecialEventCounterSettings settings)
    {
        if (!ReferenceEquals(pendingReference, reference))
            return;
        pendingReference = null;
        targetReference = reference;
        var copy = ObjectCreator.CreateObject(template, Owner, shouldUsePool: false, shouldResetTransform: true);
        if (copy?.Get<BaseSpecialEventCounter>() is not { } counter)
        {
            copy?.Destroy();
            return;
        }
        baseSpecialEventCounter = counter;
        counter.Initialize(settings);
        counter.OnShow();
    }

    private static void Release(AssetReference reference)
    {
        if (CachedServices.AssetsLoader is { } loader)
            loader.UnloadAsset(reference);
        else
            reference.Release();
    }
}
