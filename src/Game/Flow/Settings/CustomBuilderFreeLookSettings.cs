namespace BrindleHollow.Game.Flow.Settings;

/// <summary>A free look around the town: nothing is for sale.</summary>
public sealed class CustomBuilderFreeLookSettings : CustomBuilderSettings
{
    private static readonly Func<int, bool> Never = static _ => false;

    public override Func<int, bool> IsEnoughCurrency => Never;
}
