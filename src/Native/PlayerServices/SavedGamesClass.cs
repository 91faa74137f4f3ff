using BrindleHollow.Engine.Interop;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Native.PlayerServices;

/// <summary>
/// The native saved-games class: keeps the game's progress text in the player services file. A load answers
/// the text last saved (empty when there is none) and a save answers whether it was kept, both on the plugin
/// thread through the callbacks set first. Only a signed-in player with the saved-games permission can save.
/// </summary>
public sealed class SavedGamesClass : NativeClass
{
    public const string ClassName = "com.zklibset." + SocialClass.Word + ".ZkSavedGamesGPGS";

    /// <summary>The permission of the saved-games folder, as the callers number it.</summary>
    public const int SavedGamesPermission = 1;

    private INativeCallback? saved;
    private INativeCallback? loaded;

    public SavedGamesClass(PlayerServicesStore store)
        : base(ClassName)
    {
        Define("ZkSavedGamesGPGSInit", 0, _ => { IsStarted = true; });
        Define("ZkSavedGamesGPGSSetCallbacks", 2, args =>
        {
            Volatile.Write(ref saved, args.Callback(0));
            Volatile.Write(ref loaded, args.Callback(1));
        });
        Define("ZkSavedGamesGPGSLoadGameProgress", 0, _ =>
            PluginThread.Invoke(Volatile.Read(ref loaded), CanUse(store) ? store.Read(static d => d.SavedGame ?? "") : ""));
        Define("ZkSavedGamesGPGSSaveGameProgress", 1, args =>
        {
            var text = args.String(0);
            var kept = CanUse(store) && IsObject(text);
            if (kept)
                store.Change(d => d.SavedGame = text);
            PluginThread.Invoke(Volatile.Read(ref saved), kept);
        });
        Define("ZkSavedGamesGPGSDeleteGameProgress", 0, _ =>
        {
            if (CanUse(store))
                store.Change(static d => d.SavedGame = null);
        });
    }

    /// <summary>True once the saved games were started.</summary>
    public bool IsStarted { get; private set; }

    private static bool CanUse(PlayerServicesStore store) => LocalUserClass.HasPermission(store, SavedGamesPermission);

    // The progress is one JSON object; anything else would come back unreadable, so it is refused at the save.
    private static bool IsObject(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            return JToken.Parse(text) is JObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
