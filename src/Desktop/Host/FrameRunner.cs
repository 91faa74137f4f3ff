using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Host;

/// <summary>One frame of the game, with or without a window: update, draw, end of frame. A failure is logged and the next frame runs.</summary>
public sealed class FrameRunner(GameLoop loop)
{
    public GameLoop Loop => loop;

    public void Run(double seconds, Action? draw)
    {
        try
        {
            loop.Update(seconds);
        }
        catch (Exception e)
        {
            Log.Exception("Frame update", e);
        }
        if (draw != null)
        {
            try
            {
                draw();
            }
            catch (Exception e)
            {
                Log.Exception("Drawing", e);
            }
        }
        try
        {
            loop.EndFrame();
        }
        catch (Exception e)
        {
            Log.Exception("End of frame", e);
        }
    }
}
