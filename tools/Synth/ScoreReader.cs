using System.Globalization;

namespace BrindleHollow.Synth;

/// <summary>
/// Reads the text form of a score. A line is a setting, a voice, or notes of the voice above it; a word that begins
/// with '#' starts a comment.
/// <code>
/// tempo 96                       beats a minute
/// loop 48                        optional: the piece is 48 beats long and repeats without a seam
/// level -3                       optional: decibels against the common loudness of the set
/// voice melody mallet volume 0.7 pan -0.2 decay 0.4 release 0.3
/// E5:1 G5 A5:2@0.6 | r:1 C5+E5:3 pitch[:beats][@velocity]; the length carries to later notes, the velocity does not
/// C4maj7:4 A3min                 a root and a chord quality sound the whole chord
/// </code>
/// Instruments are mallet, pluck, bell, marimba, kalimba, celesta, pad and brush. A voice may also set its attack
/// (seconds), a lowpass cutoff (hertz), a sweep (the factor a brush's band moves by over each note) and a strum
/// (seconds between a chord's onsets). Bars ('|') only help the eye.
/// </summary>
public static class ScoreReader
{
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    private static readonly string InstrumentNames = string.Join(", ", Enum.GetNames<Instrument>().Select(n => n.ToLowerInvariant()));

    /// <exception cref="FormatException">The text has a mistake; the message names the line.</exception>
    public static Score Read(string text, string name = "score")
    {
        double? tempo = null;
        double? loop = null;
        var level = 0.0;
        var voices = new List<ScoreVoice>();
        VoiceBuilder? voice = null;
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var hash = CommentStart(raw);
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
                continue;
            var words = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            string Where() => $"{name}, line {lineNumber}";
            switch (words[0])
            {
                case "tempo":
                    tempo = Number(words, 1, Where());
                    if (tempo <= 0)
                        throw new FormatException($"{Where()}: the tempo must be above 0.");
                    break;
                case "loop":
                    loop = Number(words, 1, Where());
                    if (loop <= 0)
                        throw new FormatException($"{Where()}: the loop length must be above 0.");
                    break;
                case "level":
                    level = Number(words, 1, Where());
                    if (level is < -40 or > 12)
                        throw new FormatException($"{Where()}: the level must be from -40 to 12 decibels.");
                    break;
                case "voice":
                    if (voice != null)
                        voices.Add(voice.Build());
                    voice = ReadVoice(words, Where());
                    break;
                default:
                    if (voice == null)
                        throw new FormatException($"{Where()}: notes come after a 'voice' line.");
                    foreach (var word in words)
                        voice.Add(word, Where());
                    break;
            }
        }
        if (voice != null)
            voices.Add(voice.Build());
        if (tempo == null)
            throw new FormatException($"{name}: the score has no 'tempo' line.");
        if (voices.Count == 0)
            throw new FormatException($"{name}: the score has no voice.");
        return new Score(tempo.Value, loop, voices) { Level = level };
    }

    // A '#' begins a comment only at the start of a word, so that sharps such as "F#5" stay part of their pitch.
    private static int CommentStart(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return i;
        }
        return -1;
    }

    private static VoiceBuilder ReadVoice(string[] words, string where)
    {
        if (words.Length < 3)
            throw new FormatException($"{where}: a voice needs a name and an instrument.");
        if (!Enum.TryParse<Instrument>(words[2], ignoreCase: true, out var instrument) || int.TryParse(words[2], out _))
            throw new FormatException($"{where}: '{words[2]}' is no instrument ({InstrumentNames}).");
        var voice = new VoiceBuilder(words[1], instrument);
        for (var i = 3; i < words.Length; i += 2)
        {
            var value = Number(words, i + 1, where);
            switch (words[i])
            {
                case "volume":
                    voice.Volume = (float)Math.Clamp(value, 0, 1);
                    break;
                case "pan":
                    voice.Pan = (float)Math.Clamp(value, -1, 1);
                    break;
                case "decay" when value > 0:
                    voice.Decay = value;
                    break;
                case "release" when value > 0:
                    voice.Release = value;
                    break;
                case "attack" when value > 0:
                    voice.Attack = value;
                    break;
                case "lowpass" when value is >= 20 and < ScoreRenderer.SampleRate / 2:
                    voice.Lowpass = value;
                    break;
                case "sweep" when value is >= 0.05 and <= 20:
                    voice.Sweep = value;
                    break;
                case "strum" when value is >= 0 and <= 1:
                    voice.Strum = value;
                    break;
                default:
                    throw new FormatException(
                        $"{where}: '{words[i]} {words[i + 1]}' is not a voice setting (volume, pan, decay, release, attack, lowpass, sweep, strum) in its range.");
            }
        }
        return voice;
    }

    private static double Number(string[] words, int index, string where)
    {
        if (index >= words.Length)
            throw new FormatException($"{where}: '{words[index - 1]}' needs a number.");
        if (!double.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
            throw new FormatException($"{where}: '{words[index]}' is not a number.");
        return value;
    }

    /// <summary>The frequency in hertz of a pitch such as "A4" (440), "C#5" or "Bb3".</summary>
    public static double Frequency(string pitch)
    {
        var (midi, rest) = Pitch(pitch);
        if (rest.Length > 0)
            throw new FormatException($"'{pitch}' is not a pitch.");
        return Hertz(midi);
    }

    /// <summary>The frequencies of one pitch ("E4") or of a chord on a root ("E4min7"), lowest first.</summary>
    public static IReadOnlyList<double> Frequencies(string pitch)
    {
        var (midi, quality) = Pitch(pitch);
        if (quality.Length == 0)
            return [Hertz(midi)];
        if (!Chords.TryGet(quality, out var semitones))
            throw new FormatException($"'{pitch}': '{quality}' is no chord ({string.Join(", ", Chords.Names)}).");
        return [.. semitones.Select(s => Hertz(midi + s))];
    }

    // A letter, an optional sharp or flat and a one-digit octave; whatever follows is returned as it stands.
    private static (int Midi, string Tail) Pitch(string pitch)
    {
        if (pitch.Length < 2 || !Steps.TryGetValue(char.ToUpperInvariant(pitch[0]), out var step))
            throw new FormatException($"'{pitch}' is not a pitch.");
        var at = 1;
        if (pitch[at] == '#')
        {
            step++;
            at++;
        }
        else if (pitch[at] == 'b')
        {
            step--;
            at++;
        }
        if (at >= pitch.Length || !char.IsAsciiDigit(pitch[at]))
            throw new FormatException($"'{pitch}' is not a pitch.");
        var octave = pitch[at] - '0';
        return ((octave + 1) * 12 + step, pitch[(at + 1)..]);
    }

    private static double Hertz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private sealed class VoiceBuilder(string name, Instrument instrument)
    {
        private readonly List<ScoreNote> notes = [];
        private double position;
        private double beats = 1;

        public float Volume { get; set; } = 0.8f;

        public float Pan { get; set; }

        public double? Decay { get; set; }

        public double? Release { get; set; }

        public double? Attack { get; set; }

        public double? Lowpass { get; set; }

        public double Sweep { get; set; } = 1;

        public double Strum { get; set; }

        public void Add(string word, string where)
        {
            if (word == "|")
                return;
            var velocity = 1f;
            var at = word.IndexOf('@', StringComparison.Ordinal);
            if (at >= 0)
            {
                if (!float.TryParse(word[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out velocity) || velocity is not (> 0 and <= 1))
                    throw new FormatException($"{where}: '{word}' needs a velocity above 0 and at most 1.");
                word = word[..at];
            }
            var colon = word.IndexOf(':', StringComparison.Ordinal);
            var pitches = colon >= 0 ? word[..colon] : word;
            if (colon >= 0)
            {
                if (!double.TryParse(word[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) || !(beats > 0) || !double.IsFinite(beats))
                    throw new FormatException($"{where}: '{word}' needs a length in beats above 0.");
            }
            if (pitches != "r")
            {
                try
                {
                    notes.Add(new ScoreNote(position, beats, [.. pitches.Split('+').SelectMany(Frequencies)], velocity));
                }
                catch (FormatException e)
                {
                    throw new FormatException($"{where}: {e.Message}");
                }
            }
            position += beats;
        }

        public ScoreVoice Build() => new(name, instrument, Volume, Pan, Decay, Release, notes)
        {
            Attack = Attack,
            Lowpass = Lowpass,
            Sweep = Sweep,
            Strum = Strum,
            Length = position,
        };
    }
}
