/*
 * Keeps an amount in a saved part and a pending part, and reports changes through one event.
 * Earnings enter through AddCurrency and wait until ValidateCurrency saves them or
 * InvalidateCurrency drops them. Assigning ValidatedCurrency directly raises no event.
 */
namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The two-part currency of <see cref="ICurrencyPrefs"/>; a subclass says where the validated amount is saved.</summary>
public abstract class CurrencyPrefs : ICurrencyPrefs
{
    private const string NegativeAmount = "Argument cannot be less than zero.";

    public event Action? OnCurrencyCountChanged;

    /// <summary>Earned but not yet validated; kept in memory only, so it is 0 at every launch.</summary>
    public int NotValidatedCurrencyCount { get; private set; }

    /// <summary>The saved amount.</summary>
    public abstract int ValidatedCurrency { get; set; }

    public int CurrencyCount => ValidatedCurrency + NotValidatedCurrencyCount;

    public void AddCurrency(int amount, bool validated)
    {
        if (amount < 0)
            throw new ArgumentException(NegativeAmount, nameof(amount));
        NotValidatedCurrencyCount += amount;
        // Validating moves the whole pending part: with 10 pending, adding 5 as validated saves
        // 15. ValidateCurrency raises the event itself, so either branch raises it once.
        if (validated)
            ValidateCurrency();
        else
            OnCurrencyCountChanged?.Invoke();
    }

    public void TakeCurrency(int amount)
    {
        if (amount < 0)
            throw new ArgumentException(NegativeAmount, nameof(amount));
        var stored = ValidatedCurrency;
        // Pending earnings do not help here: with 5 saved and 10 pending, taking 8 throws although
        // CurrencyCount is 15.
        if (stored < amount)
            throw new ArgumentException("Not enough currency.", nameof(amount));
        ValidatedCurrency = stored - amount;
        OnCurrencyCountChanged?.Invoke();
    }

    public void ValidateCurrency()
    {
        ValidatedCurrency += NotValidatedCurrencyCount;
        NotValidatedCurrencyCount = 0;
        OnCurrencyCountChanged?.Invoke();
    }

    public void InvalidateCurrency()
    {
        NotValidatedCurrencyCount = 0;
        OnCurrencyCountChanged?.Invoke();
    }

    /// <summary>
    /// Pass false for considerInvalid to learn whether TakeCurrency would accept the cost.
    /// </summary>
    public bool IsEnoughCurrency(int cost, bool considerInvalid) =>
        ValidatedCurrency + (considerInvalid ? NotValidatedCurrencyCount : 0) >= cost;
}
