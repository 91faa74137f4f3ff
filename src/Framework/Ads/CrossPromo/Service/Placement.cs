namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>The places where the in-game video window may show; its name is the placement text of the show.</summary>
[Flags]
public enum Placement
{
    None = 0,
    InGame = 1,
    MainMenu = 2,
    StartLevel = 4,
    FinishLevel = 8,
    RewardedWindow = 16,
}
