using System.Globalization;

namespace SoundSynth;

internal readonly record struct Chord(int Root, int[] Intervals)
{
    /// <summary>`count` chord tones rising from the first one at or above `lowest` (a MIDI note).</summary>
    public int[] Tones(int lowest, int count)
    {
        var result = new List<int>();
        for (int n = lowest; result.Count < count; n++)
        {
            int pc = ((n - Root) % 12 + 12) % 12;
            if (Intervals.Contains(pc)) result.Add(n);
        }
        return result.ToArray();
    }

    /// <summary>The root in the bass octave starting at `lowest`, plus an interval above it.</summary>
    public int Bass(int lowest, int interval = 0)
    {
        int n = lowest + ((Root - lowest) % 12 + 12) % 12;
        return n + interval;
    }
}

internal readonly record struct Note(double Beat, double Length, int Midi);

internal readonly record struct ChordSpan(double Beat, double Length, Chord Chord);

/// <summary>
/// One music loop. Notes are written into a buffer exactly one loop long; whatever rings past the
/// end wraps round to the start, so the last sample flows straight into the first.
/// </summary>
internal sealed class Song
{
    public readonly double Bpm;
    public readonly int BeatsPerBar;
    public readonly int Bars;
    public readonly double[] Buf;
    public readonly List<ChordSpan> Chords;
    private readonly Rng _rng;

    public Song(double bpm, int beatsPerBar, int bars, string chords, ulong seed)
    {
        Bpm = bpm;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
        Buf = new double[Dsp.ToSample(TotalBeats * 60 / bpm)];
        Chords = ParseChords(chords, beatsPerBar);
        double sum = Chords.Sum(c => c.Length);
        if (Math.Abs(sum - TotalBeats) > 1e-9)
            throw new InvalidOperationException($"chords cover {sum} beats, the loop has {TotalBeats}");
        _rng = new Rng(seed);
    }

    public double TotalBeats => Bars * BeatsPerBar;

    public double Seconds => Buf.Length / (double)Dsp.Sr;

    public Rng Rng => _rng;

    public double Sec(double beat) => beat * 60 / Bpm;

    public Chord ChordAt(double beat)
    {
        beat = ((beat % TotalBeats) + TotalBeats) % TotalBeats;
        foreach (var c in Chords)
            if (beat >= c.Beat - 1e-9 && beat < c.Beat + c.Length - 1e-9) return c.Chord;
        return Chords[^1].Chord;
    }

    /// <summary>Adds a rendered note at a beat, wrapping past the loop's end.</summary>
    public void Put(double beat, double[] note, double gain)
    {
        int start = Dsp.ToSample(Sec(beat));
        int len = Buf.Length;
        for (int i = 0; i < note.Length; i++)
            Buf[((start + i) % len + len) % len] += gain * note[i];
    }

    /// <summary>Slight velocity spread so repeated notes don't sound stamped.</summary>
    public double Human(double vel) => vel * _rng.Range(0.88, 1.0);

    public void Melody(IEnumerable<Note> notes, Func<double, double, double, double[]> voice, double gain,
        int transpose = 0, double beatOffset = 0)
    {
        foreach (var n in notes)
            Put(n.Beat + beatOffset, voice(Dsp.Midi(n.Midi + transpose), Sec(n.Length), Human(1.0)), gain);
    }

    /// <summary>Runs `each` for every beat position of a pattern in every bar, with the chord sounding there.</summary>
    public void EveryBar(double[] beatsInBar, Action<double, Chord, int, int> each)
    {
        for (int bar = 0; bar < Bars; bar++)
            for (int i = 0; i < beatsInBar.Length; i++)
            {
                double beat = bar * BeatsPerBar + beatsInBar[i];
                each(beat, ChordAt(beat), bar, i);
            }
    }

    /// <summary>The finished loop: a little room, the level set, no DC.</summary>
    public double[] Finish(double reverbMix, double targetRmsDb)
    {
        var wet = Reverb.Looped(Buf, 0.8, 0.4);
        var outBuf = new double[Buf.Length];
        for (int i = 0; i < outBuf.Length; i++) outBuf[i] = Buf[i] + reverbMix * wet[i];
        Dsp.RemoveMean(outBuf);
        Dsp.Normalise(outBuf, Dsp.Rms(outBuf), targetRmsDb, -1.0);
        return outBuf;
    }

    private static List<ChordSpan> ParseChords(string text, int beatsPerBar)
    {
        var spans = new List<ChordSpan>();
        double beat = 0;
        foreach (string bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            foreach (string token in tokens)
            {
                string[] parts = token.Split(':');
                double len = parts.Length > 1
                    ? double.Parse(parts[1], CultureInfo.InvariantCulture)
                    : beatsPerBar / (double)tokens.Length;
                spans.Add(new ChordSpan(beat, len, ParseChord(parts[0])));
                beat += len;
            }
        }
        return spans;
    }

    public static Chord ParseChord(string name)
    {
        int i = 1;
        int root = PitchClass(name[0]);
        if (name.Length > 1 && name[1] == '#') { root++; i++; }
        else if (name.Length > 1 && name[1] == 'b') { root--; i++; }
        string q = name[i..];
        int[] iv = q switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "sus4" => [0, 5, 7],
            "6" => [0, 4, 7, 9],
            "add9" => [0, 2, 4, 7],
            _ => throw new FormatException($"chord quality '{q}' in '{name}'"),
        };
        return new Chord((root + 12) % 12, iv);
    }

    /// <summary>Parses "A4:1 C5:.5 r:1 | ..." (bars marked for reading only) and checks it fills the loop.</summary>
    public List<Note> Notes(string text, double expectBeats)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (string token in text.Replace('|', ' ').Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = token.Split(':');
            double len = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r") notes.Add(new Note(beat, len, ParseNote(parts[0])));
            beat += len;
        }
        if (Math.Abs(beat - expectBeats) > 1e-9)
            throw new InvalidOperationException($"melody lasts {beat} beats, expected {expectBeats}");
        return notes;
    }

    public static int ParseNote(string s)
    {
        int pc = PitchClass(s[0]);
        int i = 1;
        if (s[i] == '#') { pc++; i++; }
        else if (s[i] == 'b') { pc--; i++; }
        int octave = int.Parse(s[i..], CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }

    private static int PitchClass(char c) => c switch
    {
        'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
        _ => throw new FormatException($"note letter '{c}'"),
    };
}
