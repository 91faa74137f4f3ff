namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>A text of the in-game video window: its words (kept when empty), size, colour text and anchor.</summary>
public sealed class CrossPromoTextData(TextAnchor alignment)
{
    public string text = "";
    public int size = 28;
    public string color = "black";
    public TextAnchor alignment = alignment;

    public CrossPromoTextData()
        : this(TextAnchor.MiddleCenter)
    {
    }
}
