namespace BrindleHollow.Kit.Flow;

/// <summary>Settings of a screen tied to an ad placement; a transition into its state holds only while that placement shows ads.</summary>
public interface IAdvertisedScreenSettings : IScreenSettings
{
    string Placement { get; }
}
