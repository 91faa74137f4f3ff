namespace BrindleHollow.Framework.Device.Activity;

/// <summary>Translates the texts of native popups.</summary>
public interface ILocalizationManager
{
    /// <summary>The translation of <paramref name="text"/>, or the text itself when it has none.</summary>
    string LocalizedStringOrSource(string text);
}
