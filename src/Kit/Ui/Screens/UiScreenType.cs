/*
 * Names screens by string constants, which a derived class can extend. The nested ScreenDefinition
 * wraps such a name in an object that compares by value, and its implicit conversions let a plain
 * string stand in for a definition and the reverse.
 */
namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// The names of the kit's screens; each value equals its constant's name. A game derives from it to add its own.
/// </summary>
public class UiScreenType
{
    public const string Main = "Main";
    public const string Ingame = "Ingame";
    public const string ResultLose = "ResultLose";
    public const string ResultWin = "ResultWin";
    public const string ResultProgress = "ResultProgress";
    public const string ChestRoom = "ChestRoom";
    public const string SingleChest = "SingleChest";
    public const string Collections = "Collections";
    public const string Skins = "Skins";
    public const string Shelter = "Shelter";
    public const string ResultUnlock = "ResultUnlock";
    public const string ThreeItemShop = "ThreeItemShop";
    public const string PowerMeter = "PowerMeter";
    public const string PowerMeter3D = "PowerMeter3D";
    public const string Roulette = "Roulette";
    public const string Builder = "Builder";
    public const string Gallery = "Gallery";

    /// <summary>A screen's name as a key that templates and the managers compare ordinally.</summary>
    [Serializable]
    public sealed class ScreenDefinition : IEquatable<ScreenDefinition>
    {
        /// <summary>
        /// Feeds both equality and the hash, so it must not change while the definition is a key in
        /// a dictionary or set.
        /// </summary>
        public string? screenType;

        public ScreenDefinition()
        {
        }

        public ScreenDefinition(string? screenType) => this.screenType = screenType;

        public bool Equals(ScreenDefinition? other) =>
            other is not null && (ReferenceEquals(this, other) || string.Equals(screenType, other.screenType, StringComparison.Ordinal));

        public override bool Equals(object? obj) => obj is ScreenDefinition other && other.GetType() == GetType() && Equals(other);

        /// <summary>
        /// Two null names are equal and both hash to 0; otherwise the ordinal hash matches the
        /// ordinal comparison, under which "Main" and "main" differ.
        /// </summary>
        public override int GetHashCode() => screenType is null ? 0 : screenType.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => screenType ?? "";

        /// <summary>
        /// A null string still gives a definition, one whose name is null, whereas a null
        /// definition converts back to a null string.
        /// </summary>
        public static implicit operator ScreenDefinition(string? screenType) => new(screenType);

        public static implicit operator string?(ScreenDefinition? definition) => definition?.screenType;
    }
}
