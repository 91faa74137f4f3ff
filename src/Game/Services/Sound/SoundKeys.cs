/*
 * Gathers sound names as compile-time constants, so that callers share one spelling; the string
 * value, not the identifier, is what has to match the registered name, and the two often differ,
 * as in ObjectCollect and "Object_Collect".
 */
namespace BrindleHollow.Game.Services.Sound;

/// <summary>The names under which the game's sounds are registered in the sound manager.</summary>
public static class SoundKeys
{
    public const string Click01 = "Click01";
    public const string ObjectCollect = "Object_Collect";
    public const string ObjectMiss = "Object_Miss";
    public const string BuilderMusic = "Builder_Music";
    public const string BuilderChoose = "Builder_Choose";
    public const string BuilderCompleted = "Builder_Completed";
    public const string LevelComplete = "Level_Complete";
    public const string Lose = "Lose";
    public const string Brain_Progressbar = "Brain_Progressbar";
    public const string Build_Counter = "Build_Counter";
    public const string Camera_Zoom = "Camera_Zoom";
    public const string Close_New_Silhouettes = "Close_New_Silhouettes";
    public const string Help_Notification = "Help_Notification";
    public const string Music_Gameplay = "Music_Gameplay";
    public const string Music_Menu = "Music_Menu";
    public const string Object_Find_Goblet = "Object_Find_Goblet";
    public const string Open_New_Silhouettes = "Open_New_Silhouettes";
    /// <summary>
    /// The value has a lower-case "add" and "collect", unlike the identifier, so nameof would yield
    /// a different string.
    /// </summary>
    public const string Coins_Add_Collect = "Coins_add_collect";
}
