/*
 * Holds default layout values that JSON can override field by field: a field the JSON leaves out
 * keeps the value set here, and the vectors go through VectorConverter.
 */
using System.Numerics;
using BrindleHollow.Framework.Foundation.Borl;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The layout of the in-game video window for one placement, as an A/B test tunes it.</summary>
public sealed class InGamePlacementData
{
    public float headerHeight = 40;
    public float footerHeight = 40;
    public CrossPromoTextData header = new(TextAnchor.MiddleCenter);
    /// <summary>
    /// With Json.NET's default settings the existing object is filled in place, so {"size": 30} for
    /// the footer changes the size and keeps MiddleLeft and "black".
    /// </summary>
    public CrossPromoTextData footer = new(TextAnchor.MiddleLeft);
    public CrossPromoTextData buttonText = new(TextAnchor.MiddleCenter);

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 buttonSize = new(80, 36);

    public string headerColor = "#00000000";
    public string footerColor = "#00000000";
    public string buttonColor = "#FFF";
    public string backgroundColor = "white";

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowSize = new(400, 480);

    /// <summary>(+infinity, +infinity) keeps the template's position.</summary>
    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowPosition = new(float.PositiveInfinity, float.PositiveInfinity);

    public float windowRotation;

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowOffsetMin = new(10, 10);

    [JsonConverter(typeof(VectorConverter))]
    public Vector2 windowOffsetMax = new(-10, -10);
}
