namespace BrindleHollow.Synth;

/// <summary>The sounds a score's voices are played on: one soft family of struck, plucked and breathed tones.</summary>
public enum Instrument
{
    /// <summary>A struck wooden bar: a round fundamental with two quickly fading overtones.</summary>
    Mallet,

    /// <summary>A plucked string: many harmonics, the high ones dying first.</summary>
    Pluck,

    /// <summary>A small bell: an inharmonic shimmer that mellows as it rings.</summary>
    Bell,

    /// <summary>A rosewood bar over a resonator tube: warmer and longer than the mallet, with a soft knock.</summary>
    Marimba,

    /// <summary>A thumb-plucked metal tine: a pure tone with a brief bright buzz of high overtones.</summary>
    Kalimba,

    /// <summary>A hammered steel plate in a wooden box: a sweet, nearly pure ring with a glint at the onset.</summary>
    Celesta,

    /// <summary>A soft held chord: detuned mellow harmonics that swell in and breathe out.</summary>
    Pad,

    /// <summary>A gentle band of noise, like a brush on a drum skin; a voice's sweep moves the band for whooshes.</summary>
    Brush,
}
