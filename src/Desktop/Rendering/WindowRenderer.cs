using BrindleHollow.Engine.Graphics;
using Raylib_cs;
using Color = BrindleHollow.Engine.Graphics.Color;

namespace BrindleHollow.Desktop.Rendering;

/// <summary>
/// Draws the game into the open window at its real pixel density: the quiet sides, then the frame of every
/// camera in the game's area. The host makes it once the window is open, calls <see cref="UpdateViewport"/>
/// before reading input, and <see cref="Render"/> once a frame, which also presents the frame.
/// </summary>
public sealed class WindowRenderer : IDisposable
{
    private readonly Screen screen;

    /// <param name="screen">The screen of the loop drawn, which the renderer sizes to the window.</param>
    public WindowRenderer(Screen screen, ShaderLibrary? shaders = null)
    {
        this.screen = screen;
        Device = new RaylibDevice();
        Renderer = new FrameRenderer(Device, shaders);
        UpdateViewport();
    }

    public RaylibDevice Device { get; }

    public FrameRenderer Renderer { get; }

    /// <summary>The colour of the sides beside the game's area in a wide window.</summary>
    public Color QuietColor { get; set; } = Color.FromHex("#2A2420");

    public GameViewport Viewport { get; private set; }

    /// <summary>Measures the window, places the game's area in it and gives the loop's screen its size and density.</summary>
    public GameViewport UpdateViewport()
    {
        var framebufferWidth = Raylib.GetRenderWidth();
        var framebufferHeight = Raylib.GetRenderHeight();
        var points = Math.Max(1, Raylib.GetScreenWidth());
        var density = framebufferWidth / (float)points;
        Viewport = GameViewport.Fit(framebufferWidth, framebufferHeight, density);
        screen.Resize(Viewport.Area.Width, Viewport.Area.Height, Viewport.Density);
        return Viewport;
    }

    /// <summary>Draws the frame and shows it (which also lets the window collect its input events).</summary>
    public void Render()
    {
        Raylib.BeginDrawing();
        Draw();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the frame into the window's back buffer without showing it.</summary>
    public void Draw()
    {
        UpdateViewport();
        var whole = new PixelRect(0, 0, Viewport.FramebufferWidth, Viewport.FramebufferHeight);
        Device.SetRenderTarget(0);
        Device.SetViewport(whole);
        Device.Clear(whole, QuietColor, true);
        Renderer.Render(Viewport.Area);
        Device.EndFrame();
        Device.SetViewport(whole);
    }

    public void Dispose() => Device.Dispose();
}
