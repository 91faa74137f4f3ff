using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Native;

/// <summary>
/// The native utilities class: integer entries of the application's manifest meta-data by key. A key that is not
/// there reads as 0, as an absent entry does on the device.
/// </summary>
public sealed class UtilitiesClass : NativeClass
{
    public const string Word = "Utilities";

    /// <summary>The entry that says how the launch image is scaled: 0 natural size, 1 fit inside, 2 fill the screen.</summary>
    public const string SplashScaleModeKey = "splash_scale_mode";

    /// <summary>The entries of this build's manifest.</summary>
    public static readonly IReadOnlyDictionary<string, int> BuildMetaData = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        // The launch image is the cover art, drawn to fill the portrait screen.
        [SplashScaleModeKey] = 2,
    };

    public UtilitiesClass(IReadOnlyDictionary<string, int>? metaData = null)
        : base(NativeBridge.ClassNameOf(Word))
    {
        var entries = metaData ?? BuildMetaData;
        Define("UtilitiesGetMetaDataInt", 1, args => entries.GetValueOrDefault(args.String(0) ?? "", 0));
    }
}
