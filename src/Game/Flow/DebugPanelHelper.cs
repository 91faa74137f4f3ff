namespace BrindleHollow.Game.Flow;

/// <summary>
/// The developer menu's hook to a debug panel. The game has no debug panel, so the hook is never initialized and the
/// menu never offers its button.
/// </summary>
public static class DebugPanelHelper
{
    public static bool IsInitialized { get; private set; }

    /// <summary>Does nothing: there is no panel to prepare.</summary>
    public static void InitDebugger()
    {
    }

    /// <summary>Does nothing: there is no panel to open.</summary>
    public static void OpenDebugger()
    {
    }
}
