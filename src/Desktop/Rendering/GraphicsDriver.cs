using System.Runtime.InteropServices;

namespace BrindleHollow.Desktop.Rendering;

/// <summary>Names the OpenGL driver behind the window's context, for the log: its renderer and version texts.</summary>
internal static unsafe class GraphicsDriver
{
    private const uint Renderer = 0x1F01;
    private const uint Version = 0x1F02;

    /// <summary>"renderer, OpenGL version" of the context current on this thread; none when the library does not answer.</summary>
    public static string? Describe()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var library))
            return null;
        if (!NativeLibrary.TryGetExport(library, "glGetString", out var export))
            return null;
        var getString = (delegate* unmanaged<uint, byte*>)export;
        var renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer));
        var version = Marshal.PtrToStringUTF8((nint)getString(Version));
        return renderer == null ? null : $"{renderer}, OpenGL {version}";
    }
}
