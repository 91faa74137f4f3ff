/*
 * Describes one achievement whose progress is set in percentCompleted first and then sent by
 * ReportProgress, which takes only a callback.
 */
namespace BrindleHollow.Framework.Device.Social;

/// <summary>The player's progress with one achievement.</summary>
public interface IAchievement
{
    string? id { get; set; }

    double percentCompleted { get; set; }

    bool completed { get; }

    bool hidden { get; }

    DateTime lastReportedDate { get; }

    void ReportProgress(Action<bool>? callback);
}
