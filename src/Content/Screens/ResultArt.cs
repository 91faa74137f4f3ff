using BrindleHollow.Engine.Assets;

namespace BrindleHollow.Content.Screens;

/// <summary>The pictures of the result, fail and menu screens beyond the shared theme.</summary>
public static class ResultArt
{
    /// <summary>The brain of the score meter in its colours, drawn over its pale silhouette as the score fills it.</summary>
    public static readonly VectorSprite Brain = new("art/ui/brain.svg");

    public static readonly VectorSprite BrainBack = new("art/ui/brain_back.svg");

    /// <summary>A soft warm light that brightens behind what it lights.</summary>
    public static readonly VectorSprite Glow = new("art/ui/glow.svg");

    /// <summary>The fail screen's alarm clock, glum that the time ran out.</summary>
    public static readonly VectorSprite SadClock = new("art/ui/alarm_clock_sad.svg");
}
