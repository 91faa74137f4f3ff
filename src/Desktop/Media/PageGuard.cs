namespace BrindleHollow.Desktop.Media;

/// <summary>
/// What a web view's page may reach: its own file and the files in its own folder, nothing else. Addresses of a
/// scheme the browser does not serve are the page's messages to the game; a script put into every document hands
/// them over instead of letting the browser follow them.
/// </summary>
internal static class PageGuard
{
    /// <summary>The function a page's script calls with a message address.</summary>
    public const string MessageFunction = "__brindleMessage";

    /// <summary>The function a page's script calls when the page asks to be closed.</summary>
    public const string CloseFunction = "__brindleClose";

    /// <summary>
    /// Runs before any script of every document: navigations to a message address are cancelled and posted, as are
    /// windows opened on one; no other window is opened, and closing the window is asked of the game.
    /// </summary>
    public const string Script = """
        (() => {
          const message = window.__brindleMessage;
          const close = window.__brindleClose;
          const served = /^(file|https?|wss?|data|blob|about|javascript):/i;
          const post = address => {
            if (served.test(address)) return false;
            message(address);
            return true;
          };
          if (window.navigation) {
            navigation.addEventListener('navigate', event => {
              if (post(event.destination.url)) event.preventDefault();
            });
          }
          window.open = address => {
            try {
              post(new URL(String(address), location.href).href);
            } catch (error) {
              // Not an address.
            }
            return null;
          };
          window.close = () => { close(); };
        })();
        """;

    private static readonly string[] ServedSchemes = ["file", "http", "https", "ws", "wss", "data", "blob", "about", "javascript"];

    /// <summary>Whether <paramref name="address"/> is a message: an absolute address of a scheme the browser does not serve.</summary>
    public static bool IsMessageAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && !ServedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The full path of a page file given as a plain absolute path or as a "file://" address; false when it is
    /// neither or names no existing file.
    /// </summary>
    public static bool TryLocalFile(string? path, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(path))
            return false;
        if (path.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            if (!Uri.TryCreate(path, UriKind.Absolute, out var uri) || !uri.IsFile || !string.IsNullOrEmpty(uri.Host))
                return false;
            path = uri.LocalPath;
        }
        if (path.Contains("://", StringComparison.Ordinal) || !Path.IsPathFullyQualified(path))
            return false;
        fullPath = Path.GetFullPath(path);
        return File.Exists(fullPath);
    }

    /// <summary>
    /// Whether the page in <paramref name="folder"/> may load <paramref name="address"/>: a local file inside that
    /// folder, or data the page holds itself.
    /// </summary>
    public static bool MayLoad(string address, string? folder)
    {
        if (address.StartsWith("data:", StringComparison.OrdinalIgnoreCase) || address.StartsWith("blob:", StringComparison.OrdinalIgnoreCase))
            return folder != null;
        if (folder == null || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile || !string.IsNullOrEmpty(uri.Host))
            return false;
        var path = Path.GetFullPath(uri.LocalPath);
        var root = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        return path.StartsWith(root, StringComparison.Ordinal);
    }
}
