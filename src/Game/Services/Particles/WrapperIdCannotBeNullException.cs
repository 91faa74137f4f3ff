namespace BrindleHollow.Game.Services.Particles;

/// <summary>An effect was given no id to be grouped by.</summary>
public sealed class WrapperIdCannotBeNullException(string assetId)
    : Exception("Wrapper Id can't be null. Asset id \"" + assetId + "\".");
