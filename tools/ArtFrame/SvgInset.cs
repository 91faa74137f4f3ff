namespace BrindleHollow.ArtFrame;

/// <summary>
/// Rewrites an SVG so that everything in it is drawn scaled about its frame's centre, inside one group that says so,
/// the root element and so the frame's size left as they were.
/// </summary>
public static class SvgInset
{
    private const string Note = "<!-- Drawn a little inside the frame, so that no outline is cut off at its edge. -->";

    public static string Wrap(string svg, Frame frame, float scale)
    {
        var open = svg.IndexOf("<svg", StringComparison.Ordinal);
        var bodyStart = svg.IndexOf('>', open) + 1;
        var bodyEnd = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
        if (open < 0 || bodyStart <= 0 || bodyEnd < bodyStart)
            throw new InvalidDataException("Not a whole SVG document.");

        var body = svg[bodyStart..bodyEnd].Trim('\n', '\r');
        var lines = body.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Trim().Length > 0).ToList();
        // Each line of the body goes two spaces further in; a first line written flush against the root keeps its place.
        var indent = lines.Skip(1).Where(line => line.Trim().Length > 0).Select(line => line.Length - line.TrimStart().Length).DefaultIfEmpty(2).Min();
        var cx = Frame.Text(frame.CentreX);
        var cy = Frame.Text(frame.CentreY);
        var inner = lines.Select(line => "    " + (line.Length - line.TrimStart().Length >= indent ? line[indent..] : line.TrimStart()));
        return string.Concat(
            svg[..bodyStart], "\n",
            "  ", Note, "\n",
            $"  <g transform=\"translate({cx} {cy}) scale({Frame.Text(scale)}) translate({Frame.Text(-frame.CentreX)} {Frame.Text(-frame.CentreY)})\">\n",
            string.Join('\n', inner), "\n",
            "  </g>\n",
            svg[bodyEnd..]);
    }
}
