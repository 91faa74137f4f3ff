using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Kit.Builder;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Benchmark;

/// <summary>Writes the throw-away player's folder a measured run starts from: its settings and its saved game.</summary>
public static class Saves
{
    public static void Write(string playerFolder, string assetsFolder, Scene scene, int level)
    {
        Directory.CreateDirectory(Path.Combine(playerFolder, "settings"));
        // Outside the European area and online, so that no consent question waits for an answer.
        File.WriteAllText(Path.Combine(playerFolder, "settings", "DesktopSettings.json"), """{"network": "wifi", "region": "other"}""");
        var ints = new Dictionary<string, int> { [PlayerPrefsKeys.IsFirstLaunch] = 0, [StatisticsManager.CurrentLevelNumberKey] = level };
        if (scene == Scene.Town)
            AddFinishedTown(ints, assetsFolder);
        var prefs = new { ints, floats = new Dictionary<string, float>(), texts = new Dictionary<string, string>() };
        File.WriteAllText(Path.Combine(playerFolder, "preferences.json"), JsonConvert.SerializeObject(prefs));
    }

    // Every building bought in its first variant, every location open, every trophy at its top level and placed.
    private static void AddFinishedTown(Dictionary<string, int> ints, string assetsFolder)
    {
        ints[PlayerPrefsKeys.WasBuilderShown] = 1;
        var data = JObject.Parse(File.ReadAllText(Path.Combine(assetsFolder, "settings", "BuilderData.json")));
        foreach (var item in data["itemsUnlockOrder"]!)
            ints[ItemsUnlockStorage.Key((string)item["id"]!, (string)item["variants"]![0]!["variantId"]!)] = 1;
        foreach (var location in data["locationIds"]!)
            ints[LocationsUnlockStorage.UnlockedKey((string)location!)] = 1;
        foreach (var trophy in (JObject)data["trophiesTypes"]!)
        {
            var top = ((JArray)trophy.Value!["levels"]!).Count;
            ints[TrophiesService.LevelKey(trophy.Key)] = top;
            ints[TrophiesService.LobbyLevelKey(trophy.Key)] = top;
        }
    }
}
