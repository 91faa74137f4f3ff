/*
 * Checks how AssetsStorage is filled from JSON and how its storages answer look-ups by key. Read
 * writes a test's JSON into a temporary folder and lets SettingsLoader populate a new
 * AssetsStorage from it, so the tests go through the file reading as well as the look-ups. The
 * palette test needs no file and fills its storage directly. The folder belongs to one test
 * instance and is deleted with everything in it on Dispose.
 */
using BrindleHollow.Engine.Assets;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Perfects;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.SpecialEventUiContent;

namespace BrindleHollow.Game.Tests.Services.Assets;

[Collection(SharedEngineState.Name)]
public sealed class AssetsStorageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindle-storage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Reuses one file name, so a second call in the same test overwrites the JSON; a storage
    /// returned earlier is a separate object.
    /// </summary>
    private AssetsStorage Read(string json)
    {
        var file = Path.Combine(folder, "AssetsStorage.json");
        File.WriteAllText(file, json);
        var storage = new AssetsStorage();
        SettingsLoader.Populate(storage, file);
        return storage;
    }

    [Fact]
    public void The_root_data_reads_every_storage_by_its_member_name()
    {
        // Each storage gets just enough entries to show that its member name was matched. The
        // values come in two forms: a plain string is a GUID, and an object with "scene" refers to
        // a scene by name.
        var storage = Read("""
            {
              "levelScenesStorage": { "References": [ { "Key": "Common", "Value": "g-common" }, { "Key": "Bonus", "Value": { "scene": "BonusLevel" } } ] },
              "stageTemplatesStorage": { "References": [ { "Key": "Toilet_Tutorial", "Value": "g-stage" } ] },
              "particleSystemsStorage": { "References": [ { "Key": "VFX_Hint", "Value": "g-hint" } ] },
              "specialEventCountersStorage": { "References": [ { "Key": "SmallEventCounter", "Value": "g-counter" } ] },
              "perfectColorConfigsStorage": { "Configs": { "PerfectColor_2": { "faceMissClickColor": { "R": 1, "G": 0.5, "B": 0, "A": 1 } } } },
              "perfectSystemStorage": { "perfects": { "CorrectClick": [ "Neat!", "Sharp eyes!" ] } },
              "levelConfigStorageByType": {
                "StartingTutorial": { "levelConfigs": [ { "situationType": "Toilet_Tutorial" } ] },
                "CommonBonus": { "levelConfigs": [ { "situationType": "Aliens_4", "preferredLevelType": "Bonus", "timerConfig": { "startScore": 90 } } ] }
              }
            }
            """);

        // Bonus was written in the object form, so the reference answers with a SceneName; the
        // string entries below are checked by Guid.
        Assert.Equal("BonusLevel", storage.LevelScenesStorage.TakeAssetReference(LevelType.Bonus).SceneName);
        Assert.Equal("g-stage", storage.StageTemplatesStorage.TakeAssetReference(SituationType.Toilet_Tutorial).Guid);
        Assert.Single(storage.StageTemplatesStorage.TemplateReferenceBySituationType);
        Assert.Equal("g-hint", storage.ParticleSystemsStorage.TakeAssetReference("VFX_Hint").Guid);
        // Effect keys are matched by case: "VFX_Hint" is found and "vfx_hint" is not.
        Assert.False(storage.ParticleSystemsStorage.TryGetAssetReference("vfx_hint", out _));
        Assert.Equal("g-counter", storage.SpecialEventCountersStorage.TakeAssetReference(SpecialEventCounterType.SmallEventCounter).Guid);
        Assert.Equal(0.5f, storage.PerfectColorConfigsStorage.GetConfigByType(PerfectColorConfigType.PerfectColor_2).faceMissClickColor.G);
        Assert.Equal(["Neat!", "Sharp eyes!"], storage.PerfectSystemStorage.Perfects[PerfectType.CorrectClick]);

        var lists = storage.LevelConfigStorages;
        // The lists for the separate level types come out in one sequence, the starting tutorial
        // ahead of the common bonus, and each is recognised here by its first situation type.
        Assert.Equal([SituationType.Toilet_Tutorial, SituationType.Aliens_4], lists.Select(l => l.LevelConfigs[0].SituationType));
        // The tutorial entry names no preferred level type and falls back to Common; only the
        // second entry sets Bonus.
        Assert.Equal((LevelType.Common, LevelType.Bonus), (lists[0].LevelConfigs[0].PreferredLevelType, lists[1].LevelConfigs[0].PreferredLevelType));
        Assert.Equal(90, lists[1].LevelConfigs[0].TimerConfig.StartScore);
        // Each read of the property gives a new collection, so a caller that compares by identity
        // or wants a stable list has to keep the one it got.
        Assert.NotSame(lists, storage.LevelConfigStorages);
    }

    [Fact]
    public void Scene_references_come_out_as_fresh_copies_of_the_first_usable_entry()
    {
        // Common appears twice to show that the first entry wins, and Bonus has a null value to
        // show that a key without a reference counts as missing.
        var storage = Read("""
            { "levelScenesStorage": { "References": [
                { "Key": "Common", "Value": "g-first" },
                { "Key": "Common", "Value": "g-second" },
                { "Key": "Bonus", "Value": null } ] } }
            """).LevelScenesStorage;

        var first = storage.TakeAssetReference(LevelType.Common);
        var second = storage.TakeAssetReference(LevelType.Common);
        // Two takes give two objects with the same GUID, and neither is the stored one, so loading
        // or releasing a copy does not touch the storage's own reference.
        Assert.NotSame(first, second);
        Assert.Equal(("g-first", "g-first"), (first.Guid, second.Guid));
        Assert.NotSame(storage.FindAssetReferenceWrapper(LevelType.Common)!.Value, first);

        Assert.False(storage.TryGetAssetReference(LevelType.Bonus, out var none));
        Assert.Null(none);
        // Bonus has an entry without a value and None has no entry at all. Both end in the same
        // exception, whose message carries the key, while the Try form returns false with a null
        // reference.
        foreach (var key in (LevelType[])[LevelType.Bonus, LevelType.None])
            Assert.Equal($"Asset reference for key \"{key}\" not found.", Assert.Throws<AssetReferenceNotFoundException>(() => storage.TakeAssetReference(key)).Message);
    }

    [Fact]
    public void A_missing_palette_is_named_in_the_failure()
    {
        // Only Blue is present, so asking for Green must throw with the missing type in the
        // message instead of returning null.
        var palettes = new ColorPalettesStorage { Configs = { [ColorPaletteType.Blue] = new ColorPalette() } };
        Assert.NotNull(palettes.GetConfigByType(ColorPaletteType.Blue));
        Assert.Equal("Config from storage of type Green not found!", Assert.Throws<ConfigNotFoundException>(() => palettes.GetConfigByType(ColorPaletteType.Green)).Message);
    }
}
