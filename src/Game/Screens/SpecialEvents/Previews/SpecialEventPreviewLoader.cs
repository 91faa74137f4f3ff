using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Screens.SpecialEvents.Previews;

/// <summary>
/// Loads an event's preview template into a frame of a popup. Without a template in its settings it leaves the
/// frame as the popup made it. A subclass fills the preview it has made.
/// </summary>
public class SpecialEventPreviewLoader : Component
{
    public SceneObject? previewRoot;

    [NotCopied]
    private ISpecialEventPreviewSettings? settings;

    [NotCopied]
    private AssetReference? loadedReference;

    /// <summary>Raised once an animated preview has been made; a still one raises nothing.</summary>
    public event Action? OnPreviewLoaded;

    public ISpecialEventPreviewSettings? Settings => settings;

    public virtual void Initialize(ISpecialEventPreviewSettings previewSettings)
    {
        settings = previewSettings;
        ClearPreview();
        LoadPreview();
    }

    public virtual void OnHidden()
    {
        ClearPreview();
        UnloadPreview();
    }

    public void ClearPreview()
    {
        if (settings?.TemplateReference == null || previewRoot == null)
            return;
        foreach (var child in previewRoot.Children.ToArray())
            child.Destroy();
    }

    public void LoadPreview()
    {
        if (settings?.TemplateReference is not { } template)
            return;
        UnloadPreview();
        // A copy of the settings' reference, so that two shows of one settings object never share a load.
        var reference = template.CloneNotLoaded();
        loadedReference = reference;
        var requested = settings;
        Loader.LoadAssetAsync<SceneObject>(reference, loaded =>
        {
            if (!ReferenceEquals(loadedReference, reference) || previewRoot == null)
                return;
            var copy = ObjectCreator.CreateObject(loaded, previewRoot, shouldUsePool: false, shouldResetTransform: true);
            if (copy == null)
                return;
            OnPreviewCreated(copy);
            if (requested.CanShowAnimation)
                OnPreviewLoaded?.Invoke();
        });
    }

    public void UnloadPreview()
    {
        if (loadedReference == null)
            return;
        Loader.UnloadAsset(loadedReference);
        loadedReference = null;
    }

    protected virtual void OnPreviewCreated(SceneObject preview)
    {
    }

    private static Services.Assets.IAssetsLoader Loader =>
        CachedServices.AssetsLoader ?? throw new InvalidOperationException("Event previews need the assets loader.");
}
