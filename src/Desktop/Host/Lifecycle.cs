using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Turns what the window reports (focused, minimized) into the loop's focus and pause notices, in the order a
/// phone gives them: going away loses focus first and then pauses; coming back unpauses first and then takes
/// focus. While paused the mixer is silent and holds its place.
/// </summary>
public sealed class Lifecycle(GameLoop loop)
{
    public void Observe(bool focused, bool minimized)
    {
        if (minimized && !loop.IsPaused)
        {
            loop.NotifyFocus(false);
            AudioMixer.Shared.Paused = true;
            loop.NotifyPaused(true);
            return;
        }
        if (!minimized && loop.IsPaused)
        {
            AudioMixer.Shared.Paused = false;
            loop.NotifyPaused(false);
        }
        if (!minimized)
            loop.NotifyFocus(focused);
    }
}
