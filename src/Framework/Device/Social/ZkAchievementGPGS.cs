using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>An achievement of the player services and what it is, from the plugin's achievement record.</summary>
public sealed class ZkAchievementGPGS : IAchievement, IAchievementDescription
{
    public ZkAchievementGPGS()
    {
    }

    public ZkAchievementGPGS(ZkNativeAchievement achievement)
    {
        id = achievement.id;
        title = achievement.name;
        achievedDescription = achievement.description;
        points = unchecked((int)achievement.xpValue);
        lastReportedDate = achievement.LastReportedDate;
        currentSteps = achievement.currentSteps;
        totalSteps = achievement.totalSteps;
        state = achievement.state;
        type = achievement.type;
        percentCompleted = CalculatePercentCompleted();
    }

    public string? id { get; set; }

    public double percentCompleted { get; set; }

    public DateTime lastReportedDate { get; }

    public string? title { get; }

    public string? achievedDescription { get; }

    public string? unachievedDescription => achievedDescription;

    public int points { get; }

    public Texture? image => null;

    public int currentSteps { get; }

    public int totalSteps { get; }

    public ZkAchievementState state { get; }

    public ZkAchievementType type { get; }

    public bool IsIncremental => type == ZkAchievementType.Incremental;

    public bool hidden => state == ZkAchievementState.Hidden;

    public bool completed => state == ZkAchievementState.Unlocked;

    /// <summary>Steps done out of all for a step-by-step achievement; otherwise 100 once unlocked.</summary>
    public double CalculatePercentCompleted()
    {
        if (type == ZkAchievementType.Incremental)
            return totalSteps > 0 ? (double)currentSteps / totalSteps * 100 : 0;
        return state == ZkAchievementState.Unlocked ? 100 : 0;
    }

    /// <summary>Reports the progress of a standard achievement; a step-by-step one cannot be reported this way.</summary>
    public void ReportProgress(Action<bool>? callback)
    {
        if (type != ZkAchievementType.Standart)
            throw new NotImplementedException();
        ZkSocialGPGS.Instance.ReportProgress(id ?? "", percentCompleted, callback);
    }
}
