namespace BrindleHollow.Game.Flow.Settings;

/// <summary>A visit that places a special event's trophy: nothing is for sale.</summary>
public sealed class CustomBuilderTrophySettings : CustomBuilderSettings
{
    private static readonly Func<int, bool> Never = static _ => false;

    public override Func<int, bool> IsEnoughCurrency => Never;
}
