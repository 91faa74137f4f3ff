using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder;

/// <summary>
/// The level of each trophy type, raised once per completed special event up to its number of templates, and
/// the level already placed in the builder scene, so that each rise is shown once.
/// </summary>
public sealed class TrophiesService(BuilderData? data = null, TypedPreferences? prefs = null)
{
    private BuilderData Data => data ?? BuilderData.Instance;

    private TypedPreferences Prefs => prefs ??= BuilderPrefs.Resolve(null);

    public static string LevelKey(string type) => "trophy_" + type;

    public static string LobbyLevelKey(string type) => "trophy_" + type + "_in_lobby";

    public int GetLevelTrophy(string type) => Prefs.GetInt(LevelKey(type));

    public int GetLevelTrophyInLobby(string type) => Prefs.GetInt(LobbyLevelKey(type));

    /// <summary>The number of level templates of the type; 0 for an unknown type.</summary>
    public int GetMaxLevel(string type) => Data.GetTrophyData(type)?.levels.Count ?? 0;

    public void IncrementLevelTrophy(string type)
    {
        var level = GetLevelTrophy(type);
        if (level < GetMaxLevel(type))
            Prefs.SetInt(LevelKey(type), level + 1);
    }

    /// <summary>Records the current level as placed in the scene.</summary>
    public void EqualizeLevelTrophy(string type) => Prefs.SetInt(LobbyLevelKey(type), GetLevelTrophy(type));

    public bool IsMaxLevelInLobby(string type) => GetLevelTrophyInLobby(type) >= GetMaxLevel(type);

    /// <summary>The template of a trophy level, when its link loads a scene object.</summary>
    public SceneObject? GetTemplateTrophy(string type, int level) => Data.GetTrophyTemplate(type, level)?.GetAsset() as SceneObject;
}
