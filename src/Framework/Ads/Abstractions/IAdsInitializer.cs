namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>A module implementor that needs a start of its own once its back end has started.</summary>
public interface IAdsInitializer
{
    void Initialize();
}
