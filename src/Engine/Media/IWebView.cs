using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Media;

/// <summary>
/// Shows one local HTML page off screen and hands its picture over as a texture. The page talks back by navigating to
/// a message address (a scheme of its own, a path and an argument), which is raised as <see cref="MessageReceived"/>
/// instead of being loaded. It is driven by <see cref="Update"/> on the main thread, where every notice is raised.
/// </summary>
public interface IWebView : IDisposable
{
    /// <summary>A load began; the text is the address.</summary>
    event Action<IWebView, string>? PageStarted;

    /// <summary>A load ended with its status code (200 for a local file that was read); the text is the address.</summary>
    event Action<IWebView, int, string>? PageFinished;

    /// <summary>The page cannot be shown: the code and the reason.</summary>
    event Action<IWebView, int, string>? PageError;

    /// <summary>The page asked for a message address; the text is the whole raw address.</summary>
    event Action<IWebView, string>? MessageReceived;

    /// <summary>The page asked to be closed.</summary>
    event Action<IWebView>? ShouldClose;

    /// <summary>The latest picture of the page; none before the first frame.</summary>
    Texture? Texture { get; }

    /// <summary>Size of the page in CSS pixels; set before loading, changing it lays the page out again.</summary>
    void SetViewport(int width, int height);

    /// <summary>Loads a local file; anything that is not an existing local file is refused with a page error.</summary>
    void LoadFile(string path);

    /// <summary>Stops a running load.</summary>
    void StopLoading();

    /// <summary>Forgets whatever the page stored.</summary>
    void ClearCache();

    /// <summary>A pointer press, move or release at page coordinates (CSS pixels from the top left).</summary>
    void SendPointer(WebPointerPhase phase, float x, float y);

    /// <summary>Advances by <paramref name="deltaSeconds"/> of real time and raises the notices due.</summary>
    void Update(double deltaSeconds);
}

/// <summary>What a pointer did on a web view.</summary>
public enum WebPointerPhase
{
    Down,
    Move,
    Up,
}
