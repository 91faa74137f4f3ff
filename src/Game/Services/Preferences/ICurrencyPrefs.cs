namespace BrindleHollow.Game.Services.Preferences;

/// <summary>
/// A currency in two parts: the validated amount, which is saved, and a not-validated amount held in memory until
/// the level that earned it is won. Every change raises <see cref="OnCurrencyCountChanged"/>.
/// </summary>
public interface ICurrencyPrefs
{
    event Action OnCurrencyCountChanged;

    /// <summary>The validated plus the not-validated amount.</summary>
    int CurrencyCount { get; }

    /// <summary>Adds to the not-validated part, then validates it when <paramref name="validated"/> is true.</summary>
    void AddCurrency(int amount, bool validated);

    /// <summary>Takes <paramref name="amount"/> from the validated part only.</summary>
    void TakeCurrency(int amount);

    /// <summary>Moves the not-validated part into the saved amount.</summary>
    void ValidateCurrency();

    /// <summary>Drops the not-validated part.</summary>
    void InvalidateCurrency();

    bool IsEnoughCurrency(int cost, bool considerInvalid);
}
