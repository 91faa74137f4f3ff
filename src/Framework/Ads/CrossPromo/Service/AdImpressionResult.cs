namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The outcome of one show request: its status and place, and whether the player watched and clicked.</summary>
public sealed class AdImpressionResult(AdImpressionStatus status, string placement)
{
    public AdImpressionStatus Status { get; } = status;

    public string Placement { get; } = placement;

    public bool IsWatched { get; set; }

    public bool IsClicked { get; set; }

    public override string ToString() =>
        $"Status = '{Status}', Placement = {Placement}, Watched = {(IsWatched ? "True" : "False")}, Clicked = {(IsClicked ? "True" : "False")}";
}
