/*
 * Builds a cheat-menu tab that hosts the A/B-test widget and rows that override the score system,
 * the config storages and the sub-stage figures. The tab keeps no state: edits go through the
 * rows' callbacks into OverrideDevContentProperties, while the widget's two callbacks share one
 * preference wipe.
 */
using BrindleHollow.Framework.DevMenu.Tabs;
using BrindleHollow.Framework.DevMenu.Widgets;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>The A/B-test tester and the switches of the game's and the level's configuration.</summary>
public sealed class AbTestTab() : BaseTab(TabIcon.Cross)
{
    public override void Create(int index)
    {
        // Must run first: it makes this tab the default one, where the rows below, added with
        // index -1, land.
        base.Create(index);
        Menu.AddWidget(new AbTestModel { onGroupChanged = DeletePreferences, onReset = DeletePreferences }, -1);

        Separator("Game Settings");
        EnumDropdown("Score System type", OverrideDevContentProperties.ScoreSystemType, v => OverrideDevContentProperties.ScoreSystemType = v);
        EnumDropdown("Level Config Storage", OverrideDevContentProperties.LevelConfigStorageType, v => OverrideDevContentProperties.LevelConfigStorageType = v);
        EnumDropdown("Special Event Config Storage", OverrideDevContentProperties.SpecialEventConfigStorageType,
            v => OverrideDevContentProperties.SpecialEventConfigStorageType = v);

        Separator("Level Settings");
        // The starting figure is read once, as the tab is built; edits go to the override, not to
        // the level manager.
        IntInput("Sub stages count", CachedServices.LevelManager?.SubStagesCount ?? 0, v => OverrideDevContentProperties.SubStagesCount = v);
        IntInput("Items count in each sub stage", CachedServices.LevelManager?.ItemsPerSubStage ?? 0, v => OverrideDevContentProperties.ItemsPerSubStage = v);
    }

    private static void DeletePreferences()
    {
        // Clears the whole store, not just the A/B test's entries, then saves.
        CustomPlayerPrefs.DeleteAll();
        CustomPlayerPrefs.Save();
    }
}
