using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion for the in-game video window.</summary>
public interface IInGameVideoAdData : ICrossPromoAdData;
