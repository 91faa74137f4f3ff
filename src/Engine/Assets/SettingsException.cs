namespace BrindleHollow.Engine.Assets;

/// <summary>A mistake in a settings file, told with the file and the member it is in.</summary>
public sealed class SettingsException : Exception
{
    public SettingsException(string file, string member, string message, Exception? inner = null)
        : base($"{file}: {(member.Length > 0 ? $"member '{member}'" : "the file")}: {message}", inner)
    {
        File = file;
        Member = member;
    }

    public string File { get; }

    /// <summary>The JSON path of the member, such as "levels[2].name"; empty when the file as a whole is wrong.</summary>
    public string Member { get; }
}
