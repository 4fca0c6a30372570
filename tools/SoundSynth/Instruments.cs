namespace SoundSynth;

/// <summary>
/// The shared palette: every tune and most effects are built from these few voices, so the game
/// sounds like one place. Each returns a finished note that starts and ends at silence.
/// </summary>
internal static class Inst
{
    /// <summary>Wooden bar: strong fundamental, the bar's 4th and 10th modes dying fast.</summary>
    public static double[] Marimba(double f, double vel)
    {
        double tau = Math.Clamp(0.5 * Math.Sqrt(262 / f), 0.16, 0.75);
        double dur = tau * 5;
        var b = Dsp.Buffer(dur);
        Dsp.Partial(b, 0, dur, f, 1.0, 0.0018, tau, 0.03);
        Dsp.Partial(b, 0, dur, f * 3.93, 0.22, 0.0012, tau * 0.22, 0.03);
        Dsp.Partial(b, 0, dur, f * 9.9, 0.05, 0.0008, tau * 0.06, 0.03);
        Scale(b, vel);
        return b;
    }

    /// <summary>Music-box tine: a long pure ring with a slight beating twin and a metallic tick.</summary>
    public static double[] MusicBox(double f, double vel)
    {
        double tau = Math.Clamp(0.9 * Math.Sqrt(523 / f), 0.35, 1.3);
        double dur = Math.Min(tau * 4.5, 4.5);
        var b = Dsp.Buffer(dur);
        Dsp.Partial(b, 0, dur, f, 0.8, 0.001, tau, 0.05);
        Dsp.Partial(b, 0, dur, f * 1.0025, 0.2, 0.001, tau * 0.8, 0.05, 1.3);
        Dsp.Partial(b, 0, dur, f * 2.0, 0.1, 0.001, tau * 0.35, 0.05);
        Dsp.Partial(b, 0, dur, f * 5.95, 0.12, 0.0006, 0.03, 0.02);
        Scale(b, vel);
        return b;
    }

    /// <summary>Pizzicato string: bright onset, upper harmonics fading first.</summary>
    public static double[] Pluck(double f, double vel)
    {
        double tau = Math.Clamp(0.32 * Math.Sqrt(330 / f), 0.14, 0.5);
        double dur = tau * 4.5;
        var b = Dsp.Buffer(dur);
        for (int k = 1; k <= 10; k++)
        {
            double amp = Math.Pow(k, -1.4) * (k == 1 ? 1.0 : 0.8);
            Dsp.Partial(b, 0, dur, f * k * (1 + 0.0004 * k * k), amp, 0.004, tau / (1 + 0.45 * (k - 1)), 0.03);
        }
        Scale(b, vel * 0.8);
        return b;
    }

    /// <summary>Round upright bass; cut at the note's length so lines stay clear.</summary>
    public static double[] Bass(double f, double durSec, double vel)
    {
        double dur = Math.Min(durSec, 2.5) + 0.06;
        double[] amps = [1.0, 0.55, 0.3, 0.16, 0.08, 0.04];
        var b = Dsp.Buffer(dur);
        for (int k = 1; k <= amps.Length; k++)
            Dsp.Partial(b, 0, dur, f * k, amps[k - 1], 0.006, 0.9 / (1 + 0.7 * (k - 1)), 0.06);
        Scale(b, vel);
        return b;
    }

    /// <summary>Glockenspiel-like bell for sparkles and dings.</summary>
    public static double[] Bell(double f, double vel, double tau = 0.5)
    {
        double dur = tau * 5;
        var b = Dsp.Buffer(dur);
        Dsp.Partial(b, 0, dur, f, 1.0, 0.001, tau, 0.03);
        Dsp.Partial(b, 0, dur, f * 2.76, 0.35, 0.001, tau * 0.45, 0.03);
        Dsp.Partial(b, 0, dur, f * 5.40, 0.15, 0.0008, tau * 0.2, 0.03);
        Dsp.Partial(b, 0, dur, f * 8.93, 0.06, 0.0006, tau * 0.1, 0.03);
        Scale(b, vel);
        return b;
    }

    /// <summary>Soft shaker: a breath of high noise.</summary>
    public static double[] Shaker(Rng rng, double vel)
    {
        var b = Dsp.Buffer(0.09);
        var hp = Biquad.HighPass(5000);
        Dsp.Noise(b, rng, 0, 0.09, 1.0, 0.012, 0.022, (x, _) => hp.Process(x), 0.02);
        Scale(b, vel);
        return b;
    }

    /// <summary>Little woodblock tick.</summary>
    public static double[] Wood(double vel)
    {
        var b = Dsp.Buffer(0.08);
        Dsp.Partial(b, 0, 0.08, 1180, 1.0, 0.0008, 0.016, 0.02);
        Dsp.Partial(b, 0, 0.08, 1180 * 2.6, 0.3, 0.0005, 0.007, 0.02);
        Scale(b, vel);
        return b;
    }

    private static void Scale(double[] b, double g)
    {
        for (int i = 0; i < b.Length; i++) b[i] *= g;
    }
}
