/*
 * Holds the tunable values of cross-promotion, with defaults that apply until JSON overrides them.
 * Json.NET creates the record through the parameterless constructor and then sets the properties
 * whose keys are present, so a missing key keeps its default. InterstitialViewController reads the
 * interstitial colours, delays, looping and closing rule from here, and creates a plain record
 * when the service has none. Since property names are the JSON keys, renaming one, even to correct
 * its spelling, cuts it off from the manifest.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Framework.Foundation.Borl;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The cross-promotion A/B record; each key of the remote manifest is the property of the same name.</summary>
public sealed class CrossPromoAbTestData : ICrossPromoAbTestData, ICrossPromoAdvertisingAbTestData, IAdvertisingAbTestData
{
    /// <summary>
    /// Attached through Description, not Obsolete, so code that uses a marked property compiles
    /// without a warning.
    /// </summary>
    private const string Deprecated = "Deprecated in v.1.7.4";

    public CrossPromoAbTestData() => crossPromoInGameSettings = new() { [Placement.MainMenu] = new InGamePlacementData() };

    /// <summary>One default layout for each listed placement instead of the main menu's alone.</summary>
    public CrossPromoAbTestData(IEnumerable<Placement> placements) =>
        crossPromoInGameSettings = placements.Distinct().ToDictionary(p => p, _ => (InGamePlacementData?)new InGamePlacementData());

    [JsonProperty, JsonConverter(typeof(ColorConverter))]
    public Color xPromoInterstitialAppNameColor { get; set; } = new(1, 1, 1, 1);

    [JsonProperty, JsonConverter(typeof(ColorConverter))]
    public Color xPromoInterstitialAppNameShadowColor { get; set; } = new(0, 0, 0, 1);

    [JsonProperty, JsonConverter(typeof(ColorConverter))]
    public Color xPromoInterstitialBackgroundColor { get; set; } = new(0, 0, 0, 1);

    [JsonProperty, JsonConverter(typeof(ColorConverter))]
    [System.ComponentModel.Description(Deprecated)]
    public Color xPromoInGameBackgroundColor { get; set; } = new(1, 1, 1, 1);

    [JsonProperty, JsonConverter(typeof(ColorConverter))]
    [System.ComponentModel.Description(Deprecated)]
    public Color xPromoInGameButtonColor { get; set; } = new(1, 1, 1, 1);

    /// <summary>
    /// Seconds into a video before skip is offered, used if the promotion also has a page or an end
    /// card.
    /// </summary>
    [JsonProperty]
    public float xPromoInterstitialSkipButtonShowDelay { get; set; } = 4;

    /// <summary>
    /// Seconds before close is offered on a video with nothing after it, and on a page that has not
    /// come up.
    /// </summary>
    [JsonProperty]
    public float xPromoInterstitialCloseButtonShowDelay { get; set; } = 2;

    [JsonProperty]
    public int xPromoIntersititalPresentationOffset { get; set; } = 4;

    [JsonProperty]
    public int xPromoInterstitialMaxPerDay { get; set; } = 3;

    [JsonProperty]
    public int xPromoFirstInterstitialShowNumber { get; set; } = 4;

    [JsonProperty]
    public int xPromoInGameStartLevel { get; set; } = 1;

    /// <summary>
    /// When true, the end of the video no longer leads to the next creative.
    /// </summary>
    [JsonProperty]
    public bool xPromoInterstitialIsVideoLooped { get; set; }

    [JsonProperty]
    [System.ComponentModel.Description(Deprecated)]
    public string xPromoInGameText { get; set; } = "OUR OTHER GAMES";

    [JsonProperty]
    [System.ComponentModel.Description(Deprecated)]
    public int xPromoInGameTextSize { get; set; } = 28;

    [JsonProperty, JsonConverter(typeof(VectorConverter))]
    [System.ComponentModel.Description(Deprecated)]
    public Vector2 xPromoInGameSize { get; set; } = new(400, 480);

    [JsonProperty, JsonConverter(typeof(VectorConverter))]
    [System.ComponentModel.Description(Deprecated)]
    public Vector2 xPromoInGamePosition { get; set; } = new(float.PositiveInfinity, float.PositiveInfinity);

    [JsonProperty]
    [System.ComponentModel.Description(Deprecated)]
    public float xPromoInGameRotation { get; set; }

    [JsonProperty, JsonConverter(typeof(StringEnumConverter))]
    [System.ComponentModel.Description(Deprecated)]
    public Placement xPromoInGamePlacement { get; set; } = Placement.MainMenu;

    [JsonProperty]
    public bool xPromoInGameCloseOnClick { get; set; }

    /// <summary>
    /// When true, a store click ends the interstitial; when false, it moves on to the next
    /// creative.
    /// </summary>
    [JsonProperty]
    public bool xPromoInterstitialCloseOnCLick { get; set; } = true;

    /// <summary>
    /// Replace makes Json.NET build a new dictionary. Without it, manifest entries would be added
    /// to the constructor's, and the main menu default would remain even if the manifest lists
    /// other placements alone. Values may be null, so check them after a lookup.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<Placement, InGamePlacementData?> crossPromoInGameSettings { get; set; }
}
