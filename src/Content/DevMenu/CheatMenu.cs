using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.DevMenu;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Content.DevMenu;

/// <summary>
/// Builds the cheat menu, with the values its rows kept from the last run, when the desktop settings switch cheats
/// on. The game's own flow never creates it; the host asks for it once the first scene is loading.
/// </summary>
public static class CheatMenu
{
    /// <summary>
    /// Builds the menu at the start of the first frame at which the game's service is there, so that the rows that
    /// tune the game start from its configured values rather than from zero, and never store a zero in their place.
    /// </summary>
    public static void InstallWhenEnabled(GameLoop loop)
    {
        if (!DesktopSettings.Current.Cheats)
            return;
        void Build()
        {
            if (CachedServices.Game == null)
                return;
            loop.FrameStarting -= Build;
            DevMenuTemplate.Register();
            var menu = DevContent.Instance;
            menu.Owner.KeepAcrossLoads();
            DevContent.IsSerializationEnabled = true;
            menu.Owner.GetOrAdd<CustomDevContent>().Initialize();
            Log.Info("Cheats are on: four fingers (F1) open the developer menu.");
        }
        loop.FrameStarting += Build;
    }
}
