/*
 * Runs a chain of asynchronous steps from a situation to a playable stage. LoadAssets requests the
 * stage text, OnStageLoaded parses and checks it and starts the pictures, and OnArtLoaded builds
 * the scene, initializes it and announces the level. A failure at any of these steps ends in
 * Refuse, and the level is then not announced. The two effects load beside this chain and nothing
 * waits for them, so their templates can still be null when the level is announced. Late callbacks
 * are recognised by comparing what they carry with the fields, which Deinitialize clears.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Stage;

/// <summary>
/// Loads a level's stage and its hint and collect effects, builds the stage under its root and announces the
/// level as created; on deinitialization it takes the stage down and gives every loaded asset back.
/// </summary>
public sealed class CommonLevelContentController : Component
{
    public SceneObject? stageRoot;

    [NotCopied]
    private StageController? stageController;

    [NotCopied]
    private StageItemsContainer? stageItemsContainer;

    /// <summary>
    /// Serves both for unloading and as the mark of the current load, against which OnStageLoaded
    /// compares its own reference.
    /// </summary>
    [NotCopied]
    private AssetReference? stageTemplateReference;

    [NotCopied]
    private AssetReference? hintEffectTemplateReference;

    [NotCopied]
    private AssetReference? collectItemTemplateReference;

    [NotCopied]
    private ParticleSystemWrapper? collectItemEffectTemplate;

    [NotCopied]
    private ParticleSystemWrapper? hintEffectTemplate;

    /// <summary>
    /// Owned here rather than by the built stage, whose sprites use its textures, so it has to
    /// outlive the stage objects.
    /// </summary>
    [NotCopied]
    private StageArt? art;

    [NotCopied]
    private Camera? camera;

    public StageController? StageController => stageController;

    public StageItemsContainer? StageItemsContainer => stageItemsContainer;

    public ParticleSystemWrapper? HintEffectTemplate => hintEffectTemplate;

    public ParticleSystemWrapper? CollectItemEffectTemplate => collectItemEffectTemplate;

    public SceneObject? VfxRoot => stageController?.VfxRoot;

    /// <summary>Why the stage was refused, when it was.</summary>
    public string? LoadError { get; private set; }

    public void Initialize(LevelConfig config, Camera? levelCamera)
    {
        if (stageRoot != null)
        {
            // The children are copied to an array first, so that destroying them cannot disturb
            // the enumeration.
            foreach (var child in stageRoot.Children.ToArray())
                child.Destroy();
        }
        LoadAssets(config, levelCamera);
    }

    public void LoadAssets(LevelConfig config, Camera? levelCamera)
    {
        // Without an assigned root the component's own object becomes the root and stays so. Its
        // children then count as stage content and are destroyed by Deinitialize or the next
        // Initialize.
        stageRoot ??= Owner;
        camera = levelCamera;
        LoadError = null;
        if (CachedServices.AssetsLoader is not { } loader)
        {
            Refuse("no asset loader is registered.");
            return;
        }
        var storage = loader.Storage;
        if (!storage.StageTemplatesStorage.TryGetAssetReference(config.SituationType, out stageTemplateReference))
        {
            Refuse($"no stage is listed for the situation {config.SituationType}.");
            return;
        }
        // The callback captures this local copy, not the field, so it can later tell whether the
        // field still holds the same request.
        var reference = stageTemplateReference!;
        loader.LoadAssetAsync<string>(reference, (text, status) => OnStageLoaded(reference, text, status));
        // A missing effect does not refuse the stage: LoadEffect returns null when the key is not
        // listed, and the template stays unset.
        hintEffectTemplateReference = LoadEffect(loader, storage.ParticleSystemsStorage, VfxKeys.VFX_Hint, effect => hintEffectTemplate = effect);
        collectItemTemplateReference = LoadEffect(loader, storage.ParticleSystemsStorage, VfxKeys.VFX_Collect_Item, effect => collectItemEffectTemplate = effect);
    }

    public void Deinitialize()
    {
        // The controller is shut down while its scene objects still exist; they are destroyed just
        // below.
        stageController?.Deinitialize();
        stageController = null;
        stageItemsContainer = null;
        if (stageRoot != null)
        {
            foreach (var child in stageRoot.Children.ToArray())
                child.Destroy();
        }
        var loader = CachedServices.AssetsLoader;
        foreach (var reference in (ReadOnlySpan<AssetReference?>)[stageTemplateReference, hintEffectTemplateReference, collectItemTemplateReference])
        {
            if (reference != null)
                loader?.UnloadAsset(reference);
        }
        // With the stage reference cleared, a stage text that arrives after this point fails the
        // identity check in OnStageLoaded and is dropped.
        stageTemplateReference = hintEffectTemplateReference = collectItemTemplateReference = null;
        hintEffectTemplate = collectItemEffectTemplate = null;
        // Released only after the stage objects are destroyed, since their sprites draw from these
        // textures.
        art?.Dispose();
        art = null;
    }

    private static AssetReference? LoadEffect(Services.Assets.IAssetsLoader loader, ParticleSystemsStorage storage, string key, Action<ParticleSystemWrapper?> onLoaded)
    {
        if (!storage.TryGetAssetReference(key, out var reference))
            return null;
        // The status is ignored because a failed load shows as a null template, which is passed on
        // as null. The reference is returned without waiting, so the caller can unload it later.
        loader.LoadAssetAsync<SceneObject>(reference!, (template, _) => onLoaded(template?.Get<ParticleSystemWrapper>()));
        return reference;
    }

    private void OnStageLoaded(AssetReference reference, string? text, OperationStatus status)
    {
        // Drops the answer to a request that has since been replaced or cleared.
        if (!ReferenceEquals(reference, stageTemplateReference))
            return;
        var file = GuidMap.Shared.PathOf(reference.Guid);
        if (text == null)
        {
            Refuse($"{file}: {reference.Operation?.Error ?? status.ToString()}");
            return;
        }
        StageData data;
        try
        {
            // Parsing and checking both report faults as StageDataException, so one handler covers
            // them. The steps below read the size without a null check and depend on Validate
            // having passed.
            data = StageData.Parse(text, file);
            StageBuilder.Validate(data, file);
        }
        catch (StageDataException e)
        {
            Refuse(e.Message);
            return;
        }
        var unit = StageBuilder.UnitsPerPixel(data);
        // The ratio is screen pixels for each stage pixel: a screen 1080 high and a stage 2160
        // high give 0.5, from which the loader picks the scale to rasterize at.
        var rasterScale = ImageLoader.PixelScale(Screen.Height / data.size![1]);
        // The picture list includes the tutorial pictures and so is not empty; the ready callback
        // therefore cannot come from StageArt's empty-list path, before this assignment is made.
        art = new StageArt(StageBuilder.Pictures(data), rasterScale, unit, ready => OnArtLoaded(ready, data, file));
    }

    private void OnArtLoaded(StageArt loaded, StageData data, string file)
    {
        // Art that was released or replaced no longer matches the field, and its result is
        // ignored.
        if (!ReferenceEquals(loaded, art) || stageRoot == null)
            return;
        // With no failures FirstOrDefault yields a tuple whose Picture is null, so the pattern
        // matches only a real failure. One missing picture refuses the whole stage before anything
        // is built.
        if (loaded.Failures.FirstOrDefault() is { Picture: { } picture } failure)
        {
            Refuse($"{file}: the picture \"{picture}\" does not load: {failure.Error}");
            return;
        }
        var stage = StageBuilder.Build(data, loaded, Path.GetFileNameWithoutExtension(file), stageRoot);
        stageController = stage.Get<StageController>();
        stageItemsContainer = stage.Get<StageItemsContainer>();
        try
        {
            // Either call may still find a fault in the stage data. The built objects then stay
            // under the root until the next Initialize or Deinitialize removes them.
            stageController?.Initialize(camera);
            stageItemsContainer?.Initialize(this);
        }
        catch (StageDataException e)
        {
            Refuse($"{file}: {e.Fault}");
            return;
        }
        // Reached only when both parts are initialized, so listeners can use StageController and
        // StageItemsContainer at once.
        LevelEventServices.CommonEvents?.CreateLevel();
    }

    private void Refuse(string message)
    {
        LoadError = message;
        Log.Error("The stage is refused: " + message);
    }
}
