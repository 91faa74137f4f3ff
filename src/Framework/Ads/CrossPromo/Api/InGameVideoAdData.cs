namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>A promotion for the in-game video window, as read from the server.</summary>
public sealed class InGameVideoAdData : CrossPromoAdData, IInGameVideoAdData;
