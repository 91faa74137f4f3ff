namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>An adapter that the SDK does not carry itself: its configuration class is also named to the SDK in a list of its own.</summary>
public abstract class CustomVostrelAdapter : VostrelAdapter;
