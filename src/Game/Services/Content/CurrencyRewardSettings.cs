namespace BrindleHollow.Game.Services.Content;

/// <summary>The coin rewards that the reward screens can offer: one item of the currency database for each amount.</summary>
public sealed class CurrencyRewardSettings
{
    public List<int> coinAmounts = [];
}
