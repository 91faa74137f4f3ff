namespace BrindleHollow.Synth;

/// <summary>
/// A two-pole filter that gives low-pass and band-pass outputs at once, and stays stable while its cutoff moves
/// from sample to sample (trapezoidal integrators). It starts from silence.
/// </summary>
public struct StateVariableFilter
{
    private readonly double k;
    private double a1;
    private double a2;
    private double a3;
    private double low;
    private double band;

    /// <param name="cutoff">The corner or centre frequency in hertz, below half the sample rate.</param>
    /// <param name="resonance">The quality factor: 0.707 is the flattest low-pass, higher narrows the band.</param>
    public StateVariableFilter(double cutoff, double resonance, int sampleRate)
    {
        k = 1 / resonance;
        Tune(cutoff, sampleRate);
    }

    /// <summary>Moves the cutoff and keeps the filter's state, so the sound glides rather than clicks.</summary>
    public void Tune(double cutoff, int sampleRate)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 1, sampleRate * 0.49) / sampleRate);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>
    /// Filters one sample and returns its low-pass output; <paramref name="bandPass"/> gets the band-pass one, whose
    /// gain at the centre frequency is 1.
    /// </summary>
    public double Process(double input, out double bandPass)
    {
        var v3 = input - low;
        var v1 = a1 * band + a2 * v3;
        var v2 = low + a2 * band + a3 * v3;
        band = 2 * v1 - band;
        low = 2 * v2 - low;
        bandPass = k * v1;
        return v2;
    }
}
