using BrindleHollow.Framework.Ads.GameData;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Ads;

/// <summary>
/// The game's facts about the player for the ad manager and the cross-promotion: the framework's level and deletion
/// facts, and on a deletion the game is muted and paused and the application's lasting lock is set before the
/// listeners hear of it.
/// </summary>
public sealed class CustomAdvertisingNecessaryInfo : AdsNecessaryInfoServiceImplementation
{
    /// <summary>Silences and stops the game for good once the player's personal data were deleted.</summary>
    public void DeleteGdprData()
    {
        if (CachedServices.Game is { } game)
        {
            game.MuteGame();
            game.PauseGame(true);
        }
        ApplicationManager.IsGdprDataDeleted = true;
    }

    protected override void OnPersonalDataDeleted()
    {
        DeleteGdprData();
        base.OnPersonalDataDeleted();
    }
}
