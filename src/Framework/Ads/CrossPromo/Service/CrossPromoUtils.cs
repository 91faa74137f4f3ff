using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>Questions about the device that the cross-promotion module asks the platform.</summary>
public static class CrossPromoUtils
{
    public const string ClassName = "com.corvastelle.crosspromo.CrossPromoUtils";

    /// <summary>Whether the application that <paramref name="identifier"/> (a promotion's deep link) names is installed.</summary>
    /// <exception cref="ArgumentNullException">The identifier is empty.</exception>
    public static bool IsApplicationInstalled(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            throw new ArgumentNullException(nameof(identifier));
        return NativeBridge.CallStatic<bool>(ClassName, "isApplicationInstalled", identifier);
    }
}
