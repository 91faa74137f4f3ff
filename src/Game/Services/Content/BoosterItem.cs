using BrindleHollow.Game.Level.Boosters;

namespace BrindleHollow.Game.Services.Content;

/// <summary>A booster, granted as a prize: slow time and double score are activated for the next level, a hint is held free.</summary>
public sealed class BoosterItem : ContentItem
{
    public BoosterType boosterType;

    // The hint's activation means "a hint shows now" and turns the hint buttons off, so a won hint is the stored free
    // hint that the level's free hint button spends.
    public override void ApplyPrize()
    {
        if (boosterType == BoosterType.Hint)
            Prefs.Boosters.HasFreeHint = true;
        else
            Prefs.Boosters.ActivateBooster(boosterType);
    }
}
