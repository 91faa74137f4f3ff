namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The builder currency, counted as stars; the validated amount is the statistics manager's star count.</summary>
public sealed class BuilderCurrencyPrefs : CurrencyPrefs
{
    public override int ValidatedCurrency
    {
        get => Statistics.Manager.CurrentStarsCount;
        set => Statistics.Manager.CurrentStarsCount = value;
    }
}
