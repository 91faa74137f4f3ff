using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Turns what the window reports (focused, minimized) into the loop's focus and pause notices, in the order a
/// phone gives them: going away loses focus first and then pauses; coming back unpauses first and then takes
/// focus. While paused the mixer is silent and holds its place.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameLoop loop;

    // A loop starts visible, so the one mixer of the process plays again, whatever an earlier loop left it at.
    public Lifecycle(GameLoop loop)
    {
        this.loop = loop;
        AudioMixer.Shared.Paused = false;
    }

    public void Observe(bool focused, bool minimized)
    {
        if (minimized && !loop.IsPaused)
        {
            Focus(false);
            Log.Info("Paused.");
            AudioMixer.Shared.Paused = true;
            loop.NotifyPaused(true);
            return;
        }
        if (!minimized && loop.IsPaused)
        {
            Log.Info("Resumed.");
            AudioMixer.Shared.Paused = false;
            loop.NotifyPaused(false);
        }
        if (!minimized)
            Focus(focused);
    }

    private void Focus(bool focused)
    {
        if (loop.HasFocus == focused)
            return;
        Log.Info(focused ? "Focus gained." : "Focus lost.");
        loop.NotifyFocus(focused);
    }
}
