namespace BrindleHollow.Synth;

/// <summary>The sounds a score's voices are played on.</summary>
public enum Instrument
{
    /// <summary>A struck wooden bar: a round fundamental with two quickly fading overtones.</summary>
    Mallet,

    /// <summary>A plucked string: many harmonics, the high ones dying first.</summary>
    Pluck,

    /// <summary>A small bell: an inharmonic shimmer that mellows as it rings.</summary>
    Bell,
}
