/*
 * Checks how the cheat overrides for the score system and the special event storage are kept and
 * read back. A value set through the static properties is written to the preferences as the enum
 * member's name, and a level takes it in place of its own configured type. PlayerState is
 * relaunched between writing and reading.
 */
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Tests.Services;

namespace BrindleHollow.Game.Tests.Cheats;

[Collection(SharedEngineState.Name)]
public sealed class OverrideDevContentPropertiesTests : IDisposable
{
    private readonly PlayerState player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void The_stored_overrides_live_in_the_preferences_by_name_and_none_means_the_configured_choice()
    {
        var level = new CombometerLevel();
        Assert.Equal((ScoreSystemType.None, ScoreSystemType.Combometer), (OverrideDevContentProperties.ScoreSystemType, level.CurrentScoreSystemType));

        OverrideDevContentProperties.ScoreSystemType = ScoreSystemType.Timer;
        OverrideDevContentProperties.SpecialEventConfigStorageType = SpecialEventConfigStorageType.Late;
        Assert.Equal("Timer", CustomPlayerPrefs.GetString("override_dev_content__score_system_type"));
        Assert.Equal("Late", CustomPlayerPrefs.GetString("override_dev_content__special_event_config_storage_type"));
        player.Relaunch();
        Assert.Equal(ScoreSystemType.Timer, level.CurrentScoreSystemType);

        // None hands the choice back to the level, and it applies at once: no relaunch comes
        // before the check.
        OverrideDevContentProperties.ScoreSystemType = ScoreSystemType.None;
        Assert.Equal(ScoreSystemType.Combometer, level.CurrentScoreSystemType);
    }
}
