namespace SoundSynth;

/// <summary>Small signal toolkit. Everything works on double buffers at <see cref="Sr"/>.</summary>
internal static class Dsp
{
    public const int Sr = 22050;

    // Partials at or above this are skipped: they would fold back as harsh aliases.
    public const double MaxPartialHz = Sr * 0.45;

    public static double[] Buffer(double seconds) => new double[(int)Math.Round(seconds * Sr)];

    public static int ToSample(double seconds) => (int)Math.Round(seconds * Sr);

    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Raised-cosine attack, exponential decay, and a cosine release into the end so nothing clicks.</summary>
    public static double Env(double t, double dur, double attack, double decayTau, double release)
    {
        if (t < 0 || t >= dur) return 0;
        double a = t < attack ? 0.5 - 0.5 * Math.Cos(Math.PI * t / attack) : 1;
        double d = decayTau > 0 ? Math.Exp(-Math.Max(0, t - attack) / decayTau) : 1;
        double left = dur - t;
        double r = left < release ? 0.5 - 0.5 * Math.Cos(Math.PI * left / release) : 1;
        return a * d * r;
    }

    /// <summary>
    /// Adds one sine partial whose frequency may glide. The phase is integrated so sweeps stay smooth.
    /// </summary>
    public static void Partial(double[] buf, double t0, double dur, Func<double, double> freq, double amp,
        double attack, double decayTau, double release = 0.012, double phase = 0)
    {
        int start = ToSample(t0);
        int n = ToSample(dur);
        double ph = phase;
        for (int i = 0; i < n; i++)
        {
            int k = start + i;
            if (k >= buf.Length) break;
            double t = (double)i / Sr;
            double f = freq(t);
            if (k >= 0 && f < MaxPartialHz)
                buf[k] += amp * Env(t, dur, attack, decayTau, release) * Math.Sin(ph);
            ph += 2 * Math.PI * f / Sr;
        }
    }

    public static void Partial(double[] buf, double t0, double dur, double freq, double amp,
        double attack, double decayTau, double release = 0.012, double phase = 0)
    {
        if (freq >= MaxPartialHz) return;
        Partial(buf, t0, dur, _ => freq, amp, attack, decayTau, release, phase);
    }

    /// <summary>Adds a noise burst shaped by an envelope and a filter chosen per call.</summary>
    public static void Noise(double[] buf, Rng rng, double t0, double dur, double amp,
        double attack, double decayTau, Func<double, double, double>? filter = null, double release = 0.01)
    {
        int start = ToSample(t0);
        int n = ToSample(dur);
        for (int i = 0; i < n; i++)
        {
            int k = start + i;
            if (k >= buf.Length) break;
            double t = (double)i / Sr;
            double x = rng.NextSigned();
            if (filter != null) x = filter(x, t);
            if (k >= 0) buf[k] += amp * Env(t, dur, attack, decayTau, release) * x;
        }
    }

    public static void Mix(double[] into, double[] from, double gain, double t0 = 0)
    {
        int start = ToSample(t0);
        for (int i = 0; i < from.Length && start + i < into.Length; i++)
            into[start + i] += gain * from[i];
    }

    public static double Peak(double[] b)
    {
        double p = 0;
        foreach (double x in b) p = Math.Max(p, Math.Abs(x));
        return p;
    }

    public static double Rms(double[] b)
    {
        double s = 0;
        foreach (double x in b) s += x * x;
        return Math.Sqrt(s / Math.Max(1, b.Length));
    }

    /// <summary>Loudest 50 ms stretch: a fair loudness figure for clips that are mostly a decaying tail.</summary>
    public static double ShortTermRms(double[] b)
    {
        int w = Math.Min(b.Length, ToSample(0.05));
        if (w == 0) return 0;
        double s = 0, best = 0;
        for (int i = 0; i < b.Length; i++)
        {
            s += b[i] * b[i];
            if (i >= w) s -= b[i - w] * b[i - w];
            if (i >= w - 1) best = Math.Max(best, s);
        }
        return Math.Sqrt(Math.Max(0, best) / w);
    }

    public static double Db(double db) => Math.Pow(10, db / 20);

    /// <summary>Scales to the loudness target, but never past the peak ceiling.</summary>
    public static void Normalise(double[] b, double level, double targetDb, double ceilingDb)
    {
        if (level <= 0) return;
        double gain = Math.Min(Db(targetDb) / level, Db(ceilingDb) / Math.Max(1e-12, Peak(b)));
        for (int i = 0; i < b.Length; i++) b[i] *= gain;
    }

    public static void RemoveMean(double[] b)
    {
        double m = b.Average();
        for (int i = 0; i < b.Length; i++) b[i] -= m;
    }

    /// <summary>
    /// Cuts a ringing tail once it has fallen below `floorDb` under the peak, and at `maxSec` at the
    /// latest, fading out over the last stretch so the cut is never heard as a click.
    /// </summary>
    public static double[] TrimTail(double[] b, double maxSec, double floorDb, double fadeSec)
    {
        double floor = Peak(b) * Db(floorDb);
        int last = b.Length - 1;
        while (last > 0 && Math.Abs(b[last]) < floor) last--;
        int n = Math.Min(Math.Min(b.Length, ToSample(maxSec)), last + 1 + ToSample(0.01));
        var o = b[..n];
        int fade = Math.Min(n, ToSample(fadeSec));
        for (int i = 0; i < fade; i++)
            o[n - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fade);
        return o;
    }

    /// <summary>Silences the very ends with short fades so a clip always starts and stops at zero.</summary>
    public static void Fades(double[] b, double inSec, double outSec)
    {
        int fi = Math.Min(b.Length, ToSample(inSec));
        for (int i = 0; i < fi; i++) b[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fi);
        int fo = Math.Min(b.Length, ToSample(outSec));
        for (int i = 0; i < fo; i++) b[b.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fo);
    }
}

/// <summary>xorshift64*: fixed seeds give the same files on every run and machine.</summary>
internal sealed class Rng(ulong seed)
{
    private ulong _s = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    public ulong Next()
    {
        _s ^= _s >> 12;
        _s ^= _s << 25;
        _s ^= _s >> 27;
        return _s * 0x2545F4914F6CDD1DUL;
    }

    public double NextDouble() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double NextSigned() => NextDouble() * 2 - 1;

    public double Range(double lo, double hi) => lo + (hi - lo) * NextDouble();
}

/// <summary>RBJ biquad; coefficients may be reset per sample for sweeps.</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public static Biquad BandPass(double f, double q) { var b = new Biquad(); b.SetBandPass(f, q); return b; }
    public static Biquad LowPass(double f, double q = 0.707) { var b = new Biquad(); b.SetLowPass(f, q); return b; }
    public static Biquad HighPass(double f, double q = 0.707) { var b = new Biquad(); b.SetHighPass(f, q); return b; }

    public void SetBandPass(double f, double q)
    {
        var (w, alpha) = Prep(f, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w), 1 - alpha);
    }

    public void SetLowPass(double f, double q = 0.707)
    {
        var (w, alpha) = Prep(f, q);
        double c = Math.Cos(w);
        Set((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    public void SetHighPass(double f, double q = 0.707)
    {
        var (w, alpha) = Prep(f, q);
        double c = Math.Cos(w);
        Set((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + alpha, -2 * c, 1 - alpha);
    }

    private static (double w, double alpha) Prep(double f, double q)
    {
        double w = 2 * Math.PI * Math.Clamp(f, 10, Dsp.Sr * 0.48) / Dsp.Sr;
        return (w, Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>Small Schroeder room: four damped combs into two allpasses.</summary>
internal sealed class Reverb
{
    private readonly double[][] _comb;
    private readonly int[] _combPos;
    private readonly double[] _combLp;
    private readonly double[][] _ap;
    private readonly int[] _apPos;
    private readonly double _feedback, _damp;

    public Reverb(double feedback = 0.78, double damp = 0.35)
    {
        _feedback = feedback;
        _damp = damp;
        int[] combLen = [557, 593, 641, 677];
        int[] apLen = [277, 211];
        _comb = combLen.Select(n => new double[n]).ToArray();
        _combPos = new int[combLen.Length];
        _combLp = new double[combLen.Length];
        _ap = apLen.Select(n => new double[n]).ToArray();
        _apPos = new int[apLen.Length];
    }

    public double Process(double x)
    {
        double sum = 0;
        for (int c = 0; c < _comb.Length; c++)
        {
            double[] line = _comb[c];
            double y = line[_combPos[c]];
            _combLp[c] = y * (1 - _damp) + _combLp[c] * _damp;
            line[_combPos[c]] = x + _combLp[c] * _feedback;
            _combPos[c] = (_combPos[c] + 1) % line.Length;
            sum += y;
        }
        double o = sum * 0.25;
        for (int a = 0; a < _ap.Length; a++)
        {
            double[] line = _ap[a];
            double d = line[_apPos[a]];
            double v = o + d * 0.5;
            line[_apPos[a]] = v;
            o = d - v * 0.5;
            _apPos[a] = (_apPos[a] + 1) % line.Length;
        }
        return o;
    }

    /// <summary>Reverb of a clip that will loop: two passes, keep the second, so the tail wraps into the start.</summary>
    public static double[] Looped(double[] dry, double feedback, double damp)
    {
        var r = new Reverb(feedback, damp);
        var wet = new double[dry.Length];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < dry.Length; i++)
                wet[i] = r.Process(dry[i]);
        return wet;
    }

    /// <summary>Reverb of a one-shot: the clip is extended by the tail it needs.</summary>
    public static double[] OneShot(double[] dry, double feedback, double damp, double tailSec)
    {
        var r = new Reverb(feedback, damp);
        var wet = new double[dry.Length + Dsp.ToSample(tailSec)];
        for (int i = 0; i < wet.Length; i++)
            wet[i] = r.Process(i < dry.Length ? dry[i] : 0);
        return wet;
    }
}
