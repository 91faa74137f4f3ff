using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Builder;

/// <summary>The preferences store the builder's storages read and write: the player's own unless one is given.</summary>
internal static class BuilderPrefs
{
    public static TypedPreferences Resolve(TypedPreferences? given) => given ?? new TypedPreferences(PreferencesStore.Current);
}
