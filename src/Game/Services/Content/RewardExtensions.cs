/*
 * Copies a currency item into the kit's reward form; ContentService.Claim pays through the item
 * found by Id, not from Amount.
 */
using BrindleHollow.Kit.Rewards;

namespace BrindleHollow.Game.Services.Content;

/// <summary>Rewards made from the game's content items.</summary>
public static class RewardExtensions
{
    public static Reward CreateCurrencyReward(CurrencyItem item) => new()
    {
        Id = item.Id,
        Amount = item.Amount,
        Type = RewardType.Currency,
        Icon = item.GetIcon(),
        DisplayName = item.DisplayName,
    };
}
