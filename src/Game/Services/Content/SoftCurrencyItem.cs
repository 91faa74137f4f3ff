namespace BrindleHollow.Game.Services.Content;

/// <summary>An amount of coins; it joins the part of the coins that the flow validates later.</summary>
public sealed class SoftCurrencyItem : CurrencyItem
{
    public override void ApplyPrize() => Prefs.SoftCurrency.AddCurrency(amount, false);
}
