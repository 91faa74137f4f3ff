namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>
/// The names of the kit's popups; each value equals its constant's name. A game derives from it to add its own.
/// </summary>
public class UiPopupType
{
    public const string Common = "Common";
    public const string RateUs = "RateUs";
    public const string NoInternet = "NoInternet";
    public const string Settings = "Settings";
    public const string Message = "Message";
    public const string Unlock = "Unlock";
    public const string NewItemUnlock = "NewItemUnlock";
    public const string RewardTickets = "RewardTickets";

    /// <summary>A popup's name as a key that templates and the managers compare ordinally.</summary>
    [Serializable]
    public sealed class PopupDefinition : IEquatable<PopupDefinition>
    {
        public string? popupType;

        public PopupDefinition()
        {
        }

        public PopupDefinition(string? popupType) => this.popupType = popupType;

        public bool Equals(PopupDefinition? other) =>
            other is not null && (ReferenceEquals(this, other) || string.Equals(popupType, other.popupType, StringComparison.Ordinal));

        public override bool Equals(object? obj) => obj is PopupDefinition other && other.GetType() == GetType() && Equals(other);

        public override int GetHashCode() => popupType is null ? 0 : popupType.GetHashCode(StringComparison.Ordinal);

        public override string ToString() => popupType ?? "";

        public static implicit operator PopupDefinition(string? popupType) => new(popupType);

        public static implicit operator string?(PopupDefinition? definition) => definition?.popupType;
    }
}
