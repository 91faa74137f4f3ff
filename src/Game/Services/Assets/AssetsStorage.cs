/*
 * Groups the storages from which game code takes scene and asset references, palettes, praise
 * words and level configurations. AssetsLoader.Storage hands out this root, either the one
 * assigned to it or the shared settings instance; a caller then asks one storage for a reference
 * and loads it through the loader. Each storage starts as a new instance, so a property returns
 * null only if its field has been set to null.
 */
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.SpecialEventUiContent;

namespace BrindleHollow.Game.Services.Assets;

/// <summary>The root of the game's asset data: every storage through which the game finds what it loads.</summary>
public sealed class AssetsStorage
{
    /// <summary>
    /// The fields can be replaced, and the properties below read them at every call, so a storage
    /// assigned later is seen at the next read.
    /// </summary>
    public CommonScenesStorage commonScenesStorage = new();
    public LevelScenesStorage levelScenesStorage = new();
    public CommonTemplatesStorage commonTemplatesStorage = new();
    public ParticleSystemsStorage particleSystemsStorage = new();
    public SpecialEventUiInfosStorage specialEventUiInfosStorage = new();
    public SpecialEventUiFailInfosStorage specialEventUiFailInfosStorage = new();
    public SpecialEventCountersStorage specialEventCountersStorage = new();
    public StageTemplatesStorage stageTemplatesStorage = new();
    public ColorPalettesStorage colorPalettesStorage = new();
    public PerfectColorConfigsStorage perfectColorConfigsStorage = new();
    public PerfectSystemStorage perfectSystemStorage = new();
    /// <summary>
    /// Finds a list by its kind; LevelConfigStorages drops the kinds and keeps only the lists.
    /// </summary>
    public LevelConfigStorageByType levelConfigStorageByType = new();
    public FlyingItemsStorage flyingItemsStorage = new();

    /// <summary>
    /// Returns the stored instance itself, so a change made through it reaches every other reader.
    /// </summary>
    public CommonScenesStorage CommonScenesStorage => commonScenesStorage;

    public LevelScenesStorage LevelScenesStorage => levelScenesStorage;

    public CommonTemplatesStorage CommonTemplatesStorage => commonTemplatesStorage;

    public ParticleSystemsStorage ParticleSystemsStorage => particleSystemsStorage;

    public SpecialEventUiInfosStorage SpecialEventUiInfos => specialEventUiInfosStorage;

    public SpecialEventUiFailInfosStorage SpecialEventUiFailInfos => specialEventUiFailInfosStorage;

    public SpecialEventCountersStorage SpecialEventCountersStorage => specialEventCountersStorage;

    public StageTemplatesStorage StageTemplatesStorage => stageTemplatesStorage;

    public ColorPalettesStorage ColorPalettesStorage => colorPalettesStorage;

    public PerfectColorConfigsStorage PerfectColorConfigsStorage => perfectColorConfigsStorage;

    public PerfectSystemStorage PerfectSystemStorage => perfectSystemStorage;

    public LevelConfigStorageByType LevelConfigStoragesByType => levelConfigStorageByType;

    public FlyingItemsStorage FlyingItemsStorage => flyingItemsStorage;

    /// <summary>The level configuration lists in the table's order, in a new list at each call.</summary>
    public IReadOnlyList<LevelConfigStorage> LevelConfigStorages => [.. levelConfigStorageByType.Values];
}
