/*
 * Plays the flight of a collected object as one tween sequence and reports its end through a
 * callback. The constructor starts loading the item and burst templates, and PresentItem copies
 * the item template and animates the copy; until that template has arrived, it just runs the
 * callback. Dispose unloads the assets and completes the flights still running, which it finds by
 * this presenter as their tween target.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Taptic;

namespace BrindleHollow.Game.Level.Collectables;

/// <summary>
/// Flies collectables from a point in the scene up, to the camera and away with a burst. Several flights may run at
/// once; disposing completes every running one at once, so their callbacks are never lost.
/// </summary>
public sealed class CollectableItemPresenter : IDisposable
{
    private readonly ICollectableItemInitializationConfig mainConfig;
    private readonly AssetReference? itemTemplateReference;
    private readonly AssetReference? destroyEffectTemplateReference;
    private SceneObject? itemTemplate;
    private ParticleSystemWrapper? destroyEffectTemplate;

    public CollectableItemPresenter(ICollectableItemInitializationConfig config)
    {
        mainConfig = config;
        itemTemplateReference = config.ItemTemplateReference;
        destroyEffectTemplateReference = config.DestroyEffectTemplateReference;
        // Without a loader both templates stay null, and PresentItem then calls back without a
        // flight.
        if (CachedServices.AssetsLoader is not { } loader)
            return;
        if (itemTemplateReference != null)
            loader.LoadAssetAsync<SceneObject>(itemTemplateReference, (template, _) => itemTemplate = template);
        if (destroyEffectTemplateReference != null)
            loader.LoadAssetAsync<SceneObject>(destroyEffectTemplateReference, (effect, _) => destroyEffectTemplate = effect?.Get<ParticleSystemWrapper>());
    }

    public bool IsItemTemplateLoaded => itemTemplate != null;

    public void PresentItem(Vector3 worldSpawnPoint, Action? onComplete)
    {
        // The callback runs even when nothing can be shown, so a caller may hang a reward on it.
        if (itemTemplate is not { } template || ObjectCreator.CreateObject(template, null, false, true) is not { } copy)
        {
            onComplete?.Invoke();
            return;
        }
        // The marked root is what moves and scales; a copy without a CollectableItem moves as a
        // whole.
        var item = copy.Get<CollectableItem>();
        var flying = item?.Owner ?? copy;
        flying.Position = worldSpawnPoint;
        flying.LocalScale = Vector3.Zero;

        var animation = mainConfig.AnimationsConfig;
        // The jump follows the object's own up direction: from (0, 1, 0) with up (0, 1, 0) and a
        // distance of 2 it peaks at (0, 3, 0).
        var jumpTarget = flying.Position + flying.Up * animation.JumpDistance;
        // Worked out once at the start, so the flight doesn't follow a camera that moves later.
        // Without a camera the target is the jump's peak, and the item stays there for that step.
        var cameraTarget = mainConfig.TargetCamera is { } camera
            ? camera.Owner.Position + camera.Owner.Forward * animation.DistanceFromCamera
            : jumpTarget;
        // The steps run one after another: grow, jump, approach, shrink, burst. The target set
        // here is what Dispose uses to find the flight.
        Tween.NewSequence()
            .SetTarget(this)
            .Append(Eased(flying.ScaleTo(1, animation.ScaleOutDuration), animation.ScaleOutCurve))
            .Append(Eased(flying.MoveTo(jumpTarget, animation.JumpUpDuration), animation.JumpUpCurve))
            .Append(Eased(flying.MoveTo(cameraTarget, animation.MoveToCameraDuration), animation.MoveToCameraCurve))
            .Append(Eased(flying.ScaleTo(0, animation.ScaleInDuration), animation.ScaleInCurve))
            .AppendCallback(() => Burst(cameraTarget))
            .OnComplete(() =>
            {
                // Destroys the whole copy, not just the part that flew, before the caller hears of
                // the end.
                copy.Destroy();
                onComplete?.Invoke();
            });
    }

    public void Dispose()
    {
        var loader = CachedServices.AssetsLoader;
        if (itemTemplateReference != null)
            loader?.UnloadAsset(itemTemplateReference);
        if (destroyEffectTemplateReference != null)
            loader?.UnloadAsset(destroyEffectTemplateReference);
        // Completing rather than dropping the tweens runs their OnComplete, which destroys the
        // copies and calls back. The templates are cleared only afterwards, so a burst played by
        // the completion can still read its own.
        Tween.Kill(this, complete: true);
        itemTemplate = null;
        destroyEffectTemplate = null;
    }

    private void Burst(Vector3 at)
    {
        // The burst stands alone in the scene, under no parent.
        if (destroyEffectTemplate != null && CachedServices.ParticleSystemsManager?.Spawn(destroyEffectTemplate, null!, null, false) is { } effect)
            effect.Owner.Position = at;
        CachedServices.TapticService?.Play(TapticType.CollectableItemAchieved);
    }

    /// <summary>
    /// Without a curve the tween keeps the easing it came with.
    /// </summary>
    private static Tween Eased(Tween tween, Engine.Animation.Curve? curve) => curve == null ? tween : tween.SetEase(curve.Evaluate);
}
