namespace BrindleHollow.Game.Services.Preferences;

/// <summary>Coins, the soft currency; the validated amount is the statistics manager's.</summary>
public sealed class SoftCurrencyPrefs : CurrencyPrefs
{
    public override int ValidatedCurrency
    {
        get => Statistics.Manager.SoftCurrency;
        set => Statistics.Manager.SoftCurrency = value;
    }
}
