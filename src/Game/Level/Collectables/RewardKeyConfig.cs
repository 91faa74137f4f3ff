/*
 * Supplies the reward key's flight data to code that works through
 * ICollectableItemInitializationConfig. The two templates and the timings are fetched from the
 * cached services at each read, so they follow what those services hold at that moment, while the
 * camera is fixed at construction.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;

namespace BrindleHollow.Game.Level.Collectables;

/// <summary>The reward key's flight: the key template, the key burst and the game's flight timings, looked up at each read.</summary>
public sealed class RewardKeyConfig(Camera? targetCamera) : ICollectableItemInitializationConfig
{
    /// <summary>
    /// Null while the asset loader is missing or its storage has no entry for the key.
    /// </summary>
    public AssetReference? ItemTemplateReference =>
        CachedServices.AssetsLoader?.Storage.CommonTemplatesStorage.TryGetAssetReference(CommonTemplateType.RewardKey, out var reference) == true ? reference : null;

    public AssetReference? DestroyEffectTemplateReference =>
        CachedServices.AssetsLoader?.Storage.ParticleSystemsStorage.TryGetAssetReference(VfxKeys.VFX_Get_Key, out var reference) == true ? reference : null;

    public Camera? TargetCamera { get; } = targetCamera;

    /// <summary>
    /// Without a game service this builds a new zeroed config at each read.
    /// </summary>
    public CollectableItemPresenterConfig AnimationsConfig => CachedServices.Game?.GlobalConfig.CollectableItemPresenterConfig ?? new();
}
