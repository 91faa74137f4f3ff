/*
 * Loads the marker template once, keeps one copy of it under this object and reuses that copy for
 * each miss. Initialize has to come first; until the load has finished, Show displays nothing.
 * Deinitialize releases the asset and the copy, after which a new Initialize may follow.
 */
using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Level.Input;

/// <summary>Shows the miss marker at a missed tap for a moment; a second miss moves it and starts the moment again.</summary>
public sealed class MissClickPresenter : Component
{
    /// <summary>Seconds of real time the marker stays.</summary>
    public float hideDelay = 2.0f;

    [NotCopied]
    private AssetReference? missClickTemplateReference;

    [NotCopied]
    private MissClickView? currentView;

    public MissClickView? CurrentView => currentView;

    public void Initialize() => LoadAsset();

    public void LoadAsset()
    {
        if (CachedServices.AssetsLoader is not { } loader)
            return;
        if (!loader.Storage.CommonTemplatesStorage.TryGetAssetReference(CommonTemplateType.MissClickView, out var reference))
            return;
        // Remembered before the load starts, because the callback compares against it.
        missClickTemplateReference = reference;
        loader.LoadAssetAsync<SceneObject>(reference!, (template, _) =>
        {
            // A load that ends after Deinitialize, or after another reference took over, is
            // dropped here and creates no copy.
            if (template == null || !ReferenceEquals(reference, missClickTemplateReference))
                return;
            var copy = template.Clone(Owner);
            copy.LocalPosition = Vector3.Zero;
            copy.LocalRotation = Quaternion.Identity;
            copy.LocalScale = Vector3.One;
            currentView = copy.Get<MissClickView>();
            currentView?.Initialize();
        });
    }

    public void Show(Vector3 clickPosition)
    {
        // Otherwise the previous miss's timer would hide the marker too early.
        Tween.Kill(this);
        if (currentView == null)
            return;
        currentView.Owner.Position = clickPosition;
        currentView.Show();
        // The delayed call holds this view itself, not the field, which Deinitialize sets to null.
        var view = currentView;
        Tween.DelayedCall(hideDelay, view.Hide).SetId(this);
    }

    public void Deinitialize()
    {
        if (missClickTemplateReference != null)
            CachedServices.AssetsLoader?.UnloadAsset(missClickTemplateReference);
        missClickTemplateReference = null;
        // Stops the pending hide before the view it would act on is destroyed.
        Tween.Kill(this);
        currentView?.Owner.Destroy();
        currentView = null;
    }
}
