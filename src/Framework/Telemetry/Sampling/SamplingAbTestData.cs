using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Framework.Telemetry.Sampling;

/// <summary>The A/B-test data of sampling: which share of installs drops which high-volume events.</summary>
public sealed class SamplingAbTestData : IAbTestData
{
    /// <summary>Whether an install that was drawn to keep its events may draw once more.</summary>
    public bool IsSamplingMigrationAllowed = false;

    /// <summary>Percent of installs that drop the listed events.</summary>
    public int SamplingDropPercent = 95;

    public List<string> SamplingDropEvents =
    [
        "vostrel_interstitial_availability_check", "level_finish", "sublevel_finish", "level_start", "sublevel_start",
        "vostrel_interstitial_request", "vostrel_interstitial_answer", "vostrel_video_request", "vostrel_video_answer",
        "vostrel_interstitial_show", "vostrel_video_show", "vostrel_video_availability_check",
        "vostrel_interstitial_click", "vostrel_video_click", "vostrel_banner_availability_check", "vostrel_banner_show",
        "vostrel_banner_click", "af_vostrel_video_reward_placement_show", "af_vostrel_video_reward", "matches_count_1",
        "matches_count_3", "matches_count_7", "matches_count_15", "matches_count_30", "sessions_count_3",
        "matches_count_60", "matches_count_80", "matches_count_100", "sessions_count_10", "sessions_count_15",
        "sessions_count_20", "sessions_count_30", "chests9_finish", "chest_finish", "lottery_finish",
        "upgrade_purchased", "collection_open_by_button", "collection_item_selected", "piggy_bank_finish",
        "vostrel_interstitial_try_show", "vostrel_interstitial_close", "vostrel_video_try_show", "vostrel_video_close",
        "vostrel_interstitial_expire", "vostrel_video_expire",
    ];
}
