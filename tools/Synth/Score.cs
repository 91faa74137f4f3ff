namespace BrindleHollow.Synth;

/// <summary>One struck note: when it starts and how long it is held, in beats, and the pitches sounded together.</summary>
public sealed record ScoreNote(double Start, double Beats, IReadOnlyList<double> Frequencies);

/// <summary>A line of music on one instrument, with its level, stereo place and envelope times.</summary>
public sealed record ScoreVoice(string Name, Instrument Instrument, float Volume, float Pan, double? Decay, double? Release, IReadOnlyList<ScoreNote> Notes);

/// <summary>
/// A short piece as read from its text: tempo, voices, and, for a loop, its exact length in beats. A looping piece
/// renders to a clip whose end joins its start without a seam.
/// </summary>
public sealed record Score(double Tempo, double? LoopBeats, IReadOnlyList<ScoreVoice> Voices)
{
    public double BeatSeconds => 60.0 / Tempo;

    public bool Loops => LoopBeats != null;
}
