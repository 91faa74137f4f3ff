namespace BrindleHollow.Framework.Foundation.Logging;

/// <summary>The file this run's log is written to, registered by the host that opened it, so that the game can name it to the player.</summary>
public interface ILogFile
{
    /// <summary>The file's full path.</summary>
    string FilePath { get; }
}
