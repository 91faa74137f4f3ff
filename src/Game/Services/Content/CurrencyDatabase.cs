using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Game.Services.Content;

/// <summary>The currency rewards on offer.</summary>
public sealed class CurrencyDatabase : ContentDatabase<CurrencyItem>;
