namespace BrindleHollow.Synth;

/// <summary>
/// One struck note: when it starts and how long it is held, in beats, the pitches sounded together, and how hard it
/// is played, from 0 to 1. A softer note is quieter and, on struck instruments, duller.
/// </summary>
public sealed record ScoreNote(double Start, double Beats, IReadOnlyList<double> Frequencies, float Velocity = 1f);

/// <summary>
/// A line of music on one instrument: its level and stereo place, its envelope times (null for the instrument's
/// own), an optional low-pass cutoff in hertz, the factor by which a brush's band moves over each note, and the
/// seconds between the onsets of a chord's notes.
/// </summary>
public sealed record ScoreVoice(
    string Name,
    Instrument Instrument,
    float Volume,
    float Pan,
    double? Decay,
    double? Release,
    IReadOnlyList<ScoreNote> Notes)
{
    public double? Attack { get; init; }

    public double? Lowpass { get; init; }

    public double Sweep { get; init; } = 1;

    public double Strum { get; init; }

    /// <summary>The beats the voice's notes and rests take up, written end to end.</summary>
    public double Length { get; init; }
}

/// <summary>
/// A short piece as read from its text: tempo, voices, and, for a loop, its exact length in beats. A looping piece
/// renders to a clip whose end joins its start without a seam. <see cref="Level"/> sets the piece's loudness in
/// decibels against the common loudness of the set.
/// </summary>
public sealed record Score(double Tempo, double? LoopBeats, IReadOnlyList<ScoreVoice> Voices)
{
    public double BeatSeconds => 60.0 / Tempo;

    public bool Loops => LoopBeats != null;

    public double Level { get; init; }
}
