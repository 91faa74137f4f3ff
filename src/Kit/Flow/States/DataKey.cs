namespace BrindleHollow.Kit.Flow.States;

/// <summary>Data-state paths of the template flow.</summary>
public static class DataKey
{
    public const string Keys = "player.keys";
}
