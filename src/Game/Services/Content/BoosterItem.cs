using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Services.Content;

/// <summary>A booster, activated when it is granted.</summary>
public sealed class BoosterItem : ContentItem
{
    public BoosterType boosterType;

    public override void ApplyPrize() => Prefs.Boosters.ActivateBooster(boosterType);
}
