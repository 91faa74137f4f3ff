/*
 * Keeps the key strings of builder and decoration preferences as constants; the builder keys are
 * joined from one shared prefix, the decoration keys written out whole.
 */
namespace BrindleHollow.Kit.Builder;

/// <summary>The preference keys of the builder and its decorations.</summary>
public static class PrefsKeys
{
    public static class Builder
    {
        private const string Prefix = "builder_";
        public const string ItemUnlockedPrefix = Prefix + "item_unlocked";
        public const string LocationUnlockedPrefix = Prefix + "location_unlocked";
        public const string LocationQueuedPrefix = Prefix + "location_queued";
        /// <summary>
        /// Comes to "builder_free_look_tutorial_showed", the same text as
        /// BuilderService.TutorialShowedPrefsKey, so change both together.
        /// </summary>
        public const string FreeLookTutorialShowed = Prefix + "free_look_tutorial_showed";
    }

    public static class Decor
    {
        public const string QuantityUnlocked = "decor_quantity_unlocked";
        public const string IsNewObjects = "is_new_objects";
    }
}
