namespace BrindleHollow.Engine.Text;

/// <summary>
/// One laid-out line: its elements (from <see cref="Start"/>, before <see cref="End"/>, trailing spaces left out),
/// its width and height in local units, and where its baseline lies above the box's bottom.
/// </summary>
internal struct TextLine
{
    public int Start;
    public int End;
    public float Width;
    public float Height;
    public float SizeFactor;
    public float Baseline;
    public float X;

    /// <summary>True when the line had to break inside a word, which had no room even alone.</summary>
    public bool SplitWord;
}
