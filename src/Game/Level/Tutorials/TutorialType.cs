namespace BrindleHollow.Game.Level.Tutorials;

/// <summary>The small tutorials a level can start with.</summary>
public enum TutorialType
{
    None = 0,
    FirstLaunch = 1,
    EventStrict = 2,
    EventHinted = 3,
}
