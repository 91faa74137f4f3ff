namespace BrindleHollow.Game.Services.Content;

/// <summary>Content that is an amount of a currency.</summary>
public abstract class CurrencyItem : ContentItem
{
    public int amount;

    public int Amount => amount;
}
