/*
 * Synthesises the game's effect clips as sample buffers at Dsp.Sr. All is the table that ties each
 * clip name to a level trim, a length cap and the private builder that makes the raw sound. A
 * caller runs Make and then hands the result, with that row's trim and cap, to Finish, which cuts,
 * cleans and levels it. Builders either add partials and filtered noise through Dsp or lay Inst
 * notes out in time with Sequence, and some pass through Room for reverb. They share no state
 * here: each makes its own buffer, filters and fixed-seed Rng.
 */
namespace SoundSynth;

/// <summary>The effect clips, by the numbers the game asks for.</summary>
internal static class Effects
{
    // Loudest 50 ms of every effect lands here, so taps and fanfares sit at one level.
    private const double EffectRmsDb = -15;
    /// <summary>
    /// Upper limit for every clip; Finish takes the smaller of this and the row's own cap.
    /// </summary>
    private const double MaxSeconds = 1.5;

    /// <summary>
    /// Rows carry the builder as a delegate, so listing them synthesises nothing. TrimDb is added
    /// to EffectRmsDb: the tap's -3 aims at -18 dB.
    /// </summary>
    public static IEnumerable<(string Name, string Meaning, double TrimDb, double MaxSec, Func<double[]> Make)> All() =>
    [
        ("Se0", "button tap: soft wooden pop", -3, 1.5, Tap),
        ("Se1", "money in: two-coin chime", 0, 0.8, CoinIn),
        ("Se3", "cook button: rising marimba run", 0, 0.9, CookStart),
        ("Se4", "level up: arpeggio into a shimmering chord", 0, 1.5, LevelUp),
        ("Se5", "oven start: dial clicks", -2, 1.5, DialClick),
        ("Se6", "baking begins: burner whoomp and warm hum", -2, 1.5, Ignite),
        ("Se7", "oven stop: click and timer ding", 0, 1.2, OvenDing),
        ("Se8", "oven door: latch clack and thud", -1, 1.5, Door),
        ("Se9", "oven ready: two soft marimba notes", -2, 0.6, Ready),
        ("Se10", "dough into the oil: plop and sizzle", -2, 1.5, Sizzle),
        ("Se11", "stage failed: friendly descending wah-wah", 0, 1.5, Fail),
        ("Se12", "result screen: three-note jingle", 0, 1.4, Jingle),
        ("Se13", "money out: coins going down", -1, 0.6, CoinOut),
        ("Se14", "points or tickets in: music-box sparkle", -1, 0.9, Sparkle),
        ("Se15", "points or tickets out or none: soft falling blip", -2, 0.5, Blip),
        ("Se16", "unlock or reward line: pop and bell", 0, 0.7, Unlock),
        ("Se17", "too fast, a mistake: soft double buzz", -2, 1.5, Buzz),
        ("Se18", "star lit or step cleared: twinkle", -1, 0.6, Twinkle),
        ("Se19", "something set down on the cake: soft plop", -2, 1.5, Plop),
        ("Se24", "something flies back: whoosh", -3, 1.5, Whoosh),
        ("Se25", "naming screen: harp glissando", 0, 1.2, Harp),
        ("Se26", "hamster: two squeaks", -3, 1.5, Squeak),
        ("Se27", "courier dog: friendly double woof", -1, 1.5, Woof),
        ("Se28", "whisk turn in the bowl: swish and wire jingle", -3, 1.5, Whisk),
        ("Se29", "rolling the dough: soft squish", -2, 1.5, Squish),
        ("Se30", "kitchen cat: meow", -2, 1.5, Meow),
    ];

    /// <summary>
    /// The order matters. Trimming changes the mean, so the mean is removed afterwards; removing it
    /// shifts the ends off zero, so the fades follow; all three alter the level, so normalising
    /// comes last. TrimTail returns a copy, which leaves the caller's array untouched.
    /// </summary>
    public static double[] Finish(double[] b, double trimDb, double maxSec)
    {
        // The tail is cut where it stays below a hundredth of the peak. The fade is 30% of the
        // usable length, at most 0.25 s: a 0.18 s clip fades over 0.054 s, a 1.5 s clip over 0.25
        // s.
        b = Dsp.TrimTail(b, Math.Min(maxSec, MaxSeconds), -40, Math.Min(0.25, Math.Min(maxSec, b.Length / (double)Dsp.Sr) * 0.3));
        Dsp.RemoveMean(b);
        Dsp.Fades(b, 0.0015, 0.01);
        // The -1 dB ceiling, about 0.89 of full scale, wins over the loudness target, so a spiky
        // clip can end up quieter than its trim asks.
        Dsp.Normalise(b, Dsp.ShortTermRms(b), EffectRmsDb + trimDb, -1.0);
        return b;
    }

    /// <summary>
    /// Keeps the dry sound at full level and adds the reverb on top, scaled by mix. The result is
    /// longer than the input by tail seconds, which matters against the row's length cap.
    /// </summary>
    private static double[] Room(double[] dry, double mix, double tail = 0.35)
    {
        var wet = Reverb.OneShot(dry, 0.72, 0.45, tail);
        for (int i = 0; i < wet.Length; i++) wet[i] = (i < dry.Length ? dry[i] : 0) + mix * wet[i];
        return wet;
    }

    /// <summary>
    /// The pitch drops from 1240 towards 620 Hz with a 12 ms time constant, which makes the pop; a
    /// fainter copy an octave up dies sooner and only colours the onset.
    /// </summary>
    private static double[] Tap()
    {
        var b = Dsp.Buffer(0.09);
        Dsp.Partial(b, 0, 0.09, t => 620 + 620 * Math.Exp(-t / 0.012), 1.0, 0.001, 0.022, 0.02);
        Dsp.Partial(b, 0, 0.09, t => 2 * (620 + 620 * Math.Exp(-t / 0.012)), 0.18, 0.001, 0.01, 0.02);
        return b;
    }

    /// <summary>
    /// Two struck notes, the first cut 20 ms after the second begins. The second gets 4.5 time
    /// constants, by which it has decayed to about 1%, so the buffer end is not heard. CoinIn needs
    /// 0.705 s before reverb.
    /// </summary>
    private static double[] Coin(double first, double second, double gap, double ring)
    {
        var b = Dsp.Buffer(gap + ring * 4.5);
        foreach (var (t0, f, dur, tau) in new[] { (0.0, first, gap + 0.02, 0.05), (gap, second, ring * 4.5, ring) })
        {
            Dsp.Partial(b, t0, dur, f, 1.0, 0.001, tau, 0.015);
            Dsp.Partial(b, t0, dur, f * 3, 0.22, 0.001, tau * 0.6, 0.015);
            Dsp.Partial(b, t0, dur, f * 5, 0.08, 0.001, tau * 0.4, 0.015);
            // Unlike the 3 and 5 above, 2.76 is not a whole multiple, which gives the ring its
            // metallic edge.
            Dsp.Partial(b, t0, dur, f * 2.76, 0.1, 0.001, tau * 0.3, 0.015);
        }
        return Room(b, 0.15);
    }

    private static double[] CoinIn() => Coin(Dsp.Midi(83), Dsp.Midi(88), 0.075, 0.14);

    /// <summary>
    /// Falls seven semitones, 88 to 81, where CoinIn climbs five, 83 to 88, so direction tells
    /// spending from earning.
    /// </summary>
    private static double[] CoinOut() => Coin(Dsp.Midi(88), Dsp.Midi(81), 0.085, 0.1);

    /// <summary>
    /// Sizes the buffer to the latest note end, so Mix cuts no note short; parts may overlap and
    /// come in any order. At least one part is required, since Max throws on an empty array.
    /// </summary>
    private static double[] Sequence((double t, double[] note, double gain)[] parts, double room)
    {
        double len = parts.Max(p => p.t + p.note.Length / (double)Dsp.Sr);
        var b = Dsp.Buffer(len);
        foreach (var (t, note, gain) in parts) Dsp.Mix(b, note, gain, t);
        return Room(b, room);
    }

    /// <summary>
    /// A major arpeggio in 55 ms steps; the bell strikes together with the top note, an octave
    /// above it.
    /// </summary>
    private static double[] CookStart() => Sequence(
    [
        (0.000, Inst.Marimba(Dsp.Midi(72), 0.8), 1.0),
        (0.055, Inst.Marimba(Dsp.Midi(76), 0.85), 1.0),
        (0.110, Inst.Marimba(Dsp.Midi(79), 0.9), 1.0),
        (0.165, Inst.Marimba(Dsp.Midi(84), 1.0), 1.0),
        (0.165, Inst.Bell(Dsp.Midi(96), 0.25, 0.25), 1.0),
    ], 0.2);

    private static double[] LevelUp()
    {
        var parts = new List<(double, double[], double)>
        {
            (0.00, Inst.Marimba(Dsp.Midi(79), 0.8), 1.0),
            (0.09, Inst.Marimba(Dsp.Midi(84), 0.85), 1.0),
            (0.18, Inst.Marimba(Dsp.Midi(88), 0.9), 1.0),
            (0.27, Inst.Marimba(Dsp.Midi(91), 0.95), 1.0),
            (0.40, Inst.Bell(Dsp.Midi(96), 0.5, 0.45), 1.0),
            (0.40, Inst.Bass(Dsp.Midi(48), 0.9, 0.7), 1.0),
            (0.40, Inst.Pluck(Dsp.Midi(60), 0.6), 1.0),
        };
        // A marimba roll on the chord that fades out, the "taaa" after the "ta-da".
        int[] chord = [72, 76, 79, 84];
        // Fourteen strokes 60 ms apart, from 0.40 to 1.18 s, cycling through the four chord notes
        // while v sinks from 0.55 to about 0.06.
        for (int r = 0; r < 14; r++)
        {
            double t = 0.40 + r * 0.06;
            double v = 0.55 * Math.Exp(-r / 6.0);
            parts.Add((t, Inst.Marimba(Dsp.Midi(chord[r % chord.Length]), v), 1.0));
        }
        return Sequence(parts.ToArray(), 0.25);
    }

    /// <summary>
    /// A burst of band-passed noise for the snap plus a short tone at f for the body. The filter is
    /// new for each click, so no ringing carries over from the one before.
    /// </summary>
    private static void Click(double[] b, Rng rng, double t0, double f, double amp)
    {
        var bp = Biquad.BandPass(3200, 1.5);
        Dsp.Noise(b, rng, t0, 0.03, amp, 0.0005, 0.004, (x, _) => bp.Process(x), 0.01);
        Dsp.Partial(b, t0, 0.04, f, amp * 0.5, 0.0005, 0.008, 0.01);
    }

    private static double[] DialClick()
    {
        // One generator feeds all three clicks, so their noise differs, while the fixed seed
        // repeats the clip exactly on each run.
        var rng = new Rng(5);
        var b = Dsp.Buffer(0.22);
        Click(b, rng, 0.0, 2300, 1.0);
        Click(b, rng, 0.07, 2100, 0.8);
        Click(b, rng, 0.14, 2500, 1.0);
        return b;
    }

    private static double[] Ignite()
    {
        var rng = new Rng(6);
        var b = Dsp.Buffer(1.3);
        // The 300 Hz setting is replaced at the first sample. The cutoff starts at 250 Hz, peaks
        // near 1250 Hz at 40 ms and sinks back; one filter object serves throughout because its
        // history must survive each retuning.
        var lp = Biquad.LowPass(300, 0.9);
        // Burner: noise whose brightness flares then settles.
        Dsp.Noise(b, rng, 0, 1.3, 1.0, 0.06, 0.45,
            (x, t) => { lp.SetLowPass(250 + 1400 * Math.Exp(-t / 0.12) * Math.Min(1, t / 0.04), 0.9); return lp.Process(x); },
            0.3);
        Dsp.Partial(b, 0, 1.3, t => 62 + 10 * Math.Min(1, t / 0.3), 0.5, 0.12, 0.6, 0.3);
        Dsp.Partial(b, 0, 1.3, 124, 0.12, 0.15, 0.5, 0.3);
        return b;
    }

    private static double[] OvenDing()
    {
        var rng = new Rng(7);
        var b = Dsp.Buffer(1.35);
        Click(b, rng, 0, 2200, 0.6);
        // The bell starts 50 ms after the click, with a fainter one an octave higher; Mix drops
        // whatever rings past the buffer end.
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(81), 1.0, 0.26), 1.0, 0.05);
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(93), 0.2, 0.15), 1.0, 0.05);
        return b;
    }

    private static double[] Door()
    {
        var rng = new Rng(8);
        var b = Dsp.Buffer(0.45);
        var bp = Biquad.BandPass(2400, 2.0);
        Dsp.Noise(b, rng, 0, 0.05, 0.6, 0.0005, 0.008, (x, _) => bp.Process(x), 0.02);
        Dsp.Partial(b, 0, 0.08, 1750, 0.25, 0.0005, 0.02, 0.02);
        Dsp.Partial(b, 0, 0.08, 2870, 0.15, 0.0005, 0.012, 0.02);
        // The thud begins 20 ms after the latch and falls from 115 towards 55 Hz, so the two are
        // heard as separate events.
        Dsp.Partial(b, 0.02, 0.4, t => 55 + 60 * Math.Exp(-t / 0.03), 1.0, 0.002, 0.08, 0.05);
        var lp = Biquad.LowPass(450);
        Dsp.Noise(b, rng, 0.02, 0.2, 0.7, 0.001, 0.03, (x, _) => lp.Process(x), 0.05);
        return Room(b, 0.12, 0.2);
    }

    private static double[] Ready() => Sequence(
    [
        (0.00, Inst.Marimba(Dsp.Midi(79), 0.8), 1.0),
        (0.09, Inst.Marimba(Dsp.Midi(86), 1.0), 1.0),
    ], 0.2);

    private static double[] Sizzle()
    {
        var rng = new Rng(10);
        const double len = 1.5;
        var b = Dsp.Buffer(len);
        Dsp.Partial(b, 0, 0.16, t => 150 + 200 * Math.Exp(-t / 0.02), 0.8, 0.002, 0.04, 0.04);
        // Hiss: bright noise that swells in and dies away.
        var hp = Biquad.HighPass(2800);
        var lp = Biquad.LowPass(8000);
        // High-pass then low-pass leaves a band of roughly 2.8 to 8 kHz; the 80 ms attack lets the
        // plop speak first.
        Dsp.Noise(b, rng, 0.02, len - 0.02, 0.25, 0.08, 0.9, (x, _) => lp.Process(hp.Process(x)), 0.4);
        // Crackles: sparse spits of oil, fewer as it settles.
        var bp = Biquad.BandPass(4200, 1.2);
        var crackle = Dsp.Buffer(len);
        // Gaps stretch with time: 4 to 31 ms at the start, about 12 to 93 ms near 1.4 s. Stopping
        // 50 ms early leaves room for the last 12 ms spit.
        for (double t = 0.03; t < len - 0.05; t += rng.Range(0.004, 0.03) * (1 + t * 1.5))
            Dsp.Noise(crackle, rng, t, 0.012, rng.Range(0.3, 1.0) * Math.Exp(-t / 0.9), 0.0003, 0.0025, null, 0.004);
        // The spits are gathered unfiltered and band-passed in one run, so overlapping ones share
        // a single continuous filter.
        for (int i = 0; i < crackle.Length; i++) b[i] += 1.8 * bp.Process(crackle[i]);
        return b;
    }

    /// <summary>Soft muted-horn voice for the cartoon "wah-wah".</summary>
    private static void Horn(double[] b, double t0, double dur, Func<double, double> f, double amp)
    {
        double[] h = [1.0, 0.5, 0.28, 0.14, 0.07, 0.035];
        for (int k = 1; k <= h.Length; k++)
        {
            int kk = k;
            // A decayTau of 0 tells Env not to decay, so the note holds between its attack and
            // release like a blown one.
            Dsp.Partial(b, t0, dur, t => kk * f(t), amp * h[k - 1], 0.03, 0, 0.08);
        }
    }

    private static double[] Fail()
    {
        var b = Dsp.Buffer(1.5);
        int[] notes = [72, 71, 70];
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Dsp.Midi(notes[i]);
            // Notes start 0.28 s apart but last 0.3 s, so each release overlaps the next attack.
            Horn(b, i * 0.28, 0.3, _ => f, 0.8);
        }
        double last = Dsp.Midi(69);
        // The last note gains a 5.5 Hz vibrato of 1.5%, faded in over 0.15 s, and sags by about
        // 1.9% by its end at 1.48 s, just inside the buffer.
        Horn(b, 0.84, 0.64, t => last * (1 + 0.015 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.15)) * (1 - 0.03 * t), 0.8);
        return Room(b, 0.18, 0.3);
    }

    /// <summary>
    /// Each marimba note is doubled by a bell an octave higher, and the chord and bass enter
    /// together on the third beat at 0.28 s.
    /// </summary>
    private static double[] Jingle() => Sequence(
    [
        (0.00, Inst.Marimba(Dsp.Midi(76), 0.9), 1.0),
        (0.00, Inst.Bell(Dsp.Midi(88), 0.3, 0.2), 1.0),
        (0.14, Inst.Marimba(Dsp.Midi(79), 0.9), 1.0),
        (0.14, Inst.Bell(Dsp.Midi(91), 0.3, 0.2), 1.0),
        (0.28, Inst.Marimba(Dsp.Midi(84), 1.0), 1.0),
        (0.28, Inst.Bell(Dsp.Midi(96), 0.45, 0.4), 1.0),
        (0.28, Inst.MusicBox(Dsp.Midi(76), 0.35), 1.0),
        (0.28, Inst.MusicBox(Dsp.Midi(79), 0.35), 1.0),
        (0.28, Inst.Pluck(Dsp.Midi(60), 0.5), 1.0),
        (0.28, Inst.Bass(Dsp.Midi(48), 0.8, 0.6), 1.0),
    ], 0.25);

    private static double[] Sparkle() => Sequence(
    [
        (0.00, Inst.MusicBox(Dsp.Midi(84), 0.7), 1.0),
        (0.05, Inst.MusicBox(Dsp.Midi(88), 0.75), 1.0),
        (0.10, Inst.MusicBox(Dsp.Midi(91), 0.8), 1.0),
        (0.15, Inst.MusicBox(Dsp.Midi(96), 0.9), 1.0),
    ], 0.2);

    private static double[] Blip() => Sequence(
    [
        (0.00, Inst.Marimba(Dsp.Midi(81), 0.8), 1.0),
        (0.09, Inst.Marimba(Dsp.Midi(76), 0.7), 1.0),
    ], 0.12);

    private static double[] Unlock()
    {
        var b = Dsp.Buffer(0.8);
        // The pop sweeps up from 420 to 1320 Hz in 40 ms, and the first bell enters at 30 ms,
        // before the sweep is over.
        Dsp.Partial(b, 0, 0.07, t => 420 + 900 * Math.Min(1, t / 0.04), 0.5, 0.002, 0.03, 0.02);
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(88), 0.9, 0.16), 1.0, 0.03);
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(95), 0.35, 0.12), 1.0, 0.06);
        return Room(b, 0.18, 0.2);
    }

    private static double[] Buzz()
    {
        var b = Dsp.Buffer(0.42);
        foreach (double t0 in new[] { 0.0, 0.17 })
            for (int k = 1; k <= 12; k++)
            {
                // Odd harmonics fall as 1/k and even ones are held to 0.3 of that, close to a
                // square wave: k = 3 gets 0.33, k = 4 only 0.075.
                double amp = (k % 2 == 1 ? 1.0 : 0.3) / k;
                Dsp.Partial(b, t0, 0.13, 165.0 * k, amp, 0.006, 0, 0.03);
            }
        return b;
    }

    private static double[] Twinkle()
    {
        var b = Dsp.Buffer(0.6);
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(93), 0.9, 0.12), 1.0, 0.0);
        Dsp.Mix(b, Inst.Bell(Dsp.Midi(100), 0.5, 0.1), 1.0, 0.045);
        // 3520 Hz is an octave above the first bell, note 93 at 1760 Hz, and its slow attack adds
        // a shimmer rather than another strike.
        Dsp.Partial(b, 0.02, 0.4, 3520, 0.12, 0.02, 0.1, 0.05);
        return Room(b, 0.2, 0.2);
    }

    private static double[] Plop()
    {
        var rng = new Rng(19);
        var b = Dsp.Buffer(0.18);
        // Built like Tap but far lower, 280 falling towards 170 Hz, with a low-passed noise burst
        // for the contact.
        Dsp.Partial(b, 0, 0.18, t => 170 + 110 * Math.Exp(-t / 0.02), 1.0, 0.0015, 0.045, 0.04);
        Dsp.Partial(b, 0, 0.18, t => 2 * (170 + 110 * Math.Exp(-t / 0.02)), 0.25, 0.0015, 0.025, 0.04);
        var lp = Biquad.LowPass(1300);
        Dsp.Noise(b, rng, 0, 0.05, 0.5, 0.001, 0.01, (x, _) => lp.Process(x), 0.02);
        return b;
    }

    private static double[] Whoosh()
    {
        var rng = new Rng(24);
        const double len = 0.4;
        var b = Dsp.Buffer(len);
        // Has all-zero coefficients at first, so the filter callback must tune it before calling
        // Process.
        var bp = new Biquad();
        Dsp.Noise(b, rng, 0, len, 1.0, 0, 0, (x, t) =>
        {
            double u = t / len;
            // The centre climbs from 500 to nearly 2800 Hz at about 0.16 s and is back at 500 by
            // 0.33 s. Attack and decay are passed as 0 because the squared sine below shapes the
            // loudness.
            bp.SetBandPass(500 + 2600 * Math.Sin(Math.PI * Math.Min(1, u * 1.2)) * (1 - 0.3 * u), 1.3);
            double shape = Math.Sin(Math.PI * u);
            return bp.Process(x) * shape * shape;
        }, 0.02);
        return b;
    }

    private static double[] Harp()
    {
        int[] notes = [67, 69, 72, 74, 76, 79, 81, 84, 86, 88];
        var parts = new List<(double, double[], double)>();
        for (int i = 0; i < notes.Length; i++)
            parts.Add((i * 0.04, Inst.Pluck(Dsp.Midi(notes[i]), 0.55 + 0.04 * i), 1.0));
        // The bell falls where an eleventh note would, 40 ms after the last pluck, and closes the
        // run.
        parts.Add((0.40, Inst.Bell(Dsp.Midi(91), 0.35, 0.35), 1.0));
        return Sequence(parts.ToArray(), 0.3);
    }

    private static double[] Squeak()
    {
        var b = Dsp.Buffer(0.34);
        foreach (var (t0, dur, peak) in new[] { (0.0, 0.12, 900.0), (0.16, 0.16, 1200.0) })
        {
            // The pitch arches up by peak and back within dur, with a 32 Hz warble of 70 Hz; the
            // two squeaks top out near 3200 and 3500 Hz.
            Func<double, double> f = t => 2300 + peak * Math.Sin(Math.PI * Math.Min(1, t / dur)) + 70 * Math.Sin(2 * Math.PI * 32 * t);
            Dsp.Partial(b, t0, dur, f, 1.0, 0.012, 0, 0.04);
            Dsp.Partial(b, t0, dur, t => 2 * f(t), 0.12, 0.012, 0, 0.04);
        }
        return b;
    }

    private static double[] Woof()
    {
        var rng = new Rng(27);
        var b = Dsp.Buffer(0.56);
        foreach (var (t0, top) in new[] { (0.0, 560.0), (0.24, 500.0) })
        {
            const double dur = 0.2;
            // Each bark is built in its own buffer so that its formant filters act on it alone,
            // before it is mixed in at t0.
            var src = Dsp.Buffer(dur);
            Func<double, double> f0 = t => 260 + (top - 260) * Math.Exp(-t / 0.05);
            // Gives 19 harmonics, the last at 4940 Hz on the settled pitch. In the first bark the
            // top two start above MaxPartialHz, and Partial mutes them until the pitch has
            // dropped.
            for (int k = 1; k * 260 < 5000; k++)
            {
                int kk = k;
                Dsp.Partial(src, 0, dur, t => kk * f0(t), 1.0 / k, 0.006, 0.07, 0.05);
            }
            Dsp.Noise(src, rng, 0, dur, 0.15, 0.003, 0.04, null, 0.05);
            // Mouth: two formants, an open "wa".
            var f1 = Biquad.BandPass(700, 2.0);
            var f2 = Biquad.BandPass(1250, 3.0);
            for (int i = 0; i < src.Length; i++)
            {
                double x = src[i];
                src[i] = f1.Process(x) + 0.6 * f2.Process(x) + 0.05 * x;
            }
            Dsp.Mix(b, src, 1.0, t0);
        }
        return Room(b, 0.1, 0.15);
    }

    private static double[] Whisk()
    {
        var rng = new Rng(28);
        const double len = 0.34;
        var b = Dsp.Buffer(len);
        var bp = new Biquad();
        Dsp.Noise(b, rng, 0, len, 0.9, 0, 0, (x, t) =>
        {
            double u = t / len;
            bp.SetBandPass(1800 + 2200 * Math.Sin(Math.PI * u), 1.6);
            return bp.Process(x) * Math.Pow(Math.Sin(Math.PI * u), 1.5);
        }, 0.02);
        for (int i = 0; i < 7; i++)
        {
            // Start times end at 0.28 s, so each 40 ms ping fits the 0.34 s clip. These draws
            // follow the noise on the same generator, so changing the noise length changes the
            // jingle too.
            double t0 = rng.Range(0.03, len - 0.06);
            Dsp.Partial(b, t0, 0.04, rng.Range(3200, 5600), 0.1, 0.0005, 0.006, 0.01);
        }
        return b;
    }

    private static double[] Squish()
    {
        var rng = new Rng(29);
        var b = Dsp.Buffer(0.22);
        var lp = Biquad.LowPass(700, 1.2);
        // The 20 ms attack, against 1.5 ms or less in Plop, removes the hard onset, so this reads
        // as pressing rather than dropping.
        Dsp.Noise(b, rng, 0, 0.22, 0.9, 0.02, 0.05, (x, _) => lp.Process(x), 0.05);
        Dsp.Partial(b, 0, 0.22, t => 90 + 60 * Math.Exp(-t / 0.04), 0.7, 0.01, 0.06, 0.05);
        return b;
    }

    private static double[] Meow()
    {
        const double len = 0.7;
        var b = Dsp.Buffer(len);
        Func<double, double> f0 = t =>
        {
            double u = t / len;
            // The power of 0.7 moves the top of the arch forward: 720 Hz is reached at about 0.26
            // s of 0.7 s.
            double contour = 460 + 260 * Math.Sin(Math.PI * Math.Pow(u, 0.7));
            return contour * (1 + 0.01 * Math.Sin(2 * Math.PI * 6 * t));
        };
        // "mi-a-u": formants open then close as the harmonics sweep through them.
        Func<double, (double, double)> formants = t =>
        {
            double u = t / len;
            double open = Math.Sin(Math.PI * Math.Min(1, u * 1.4));
            // The first formant opens from 450 to 950 Hz and is closed again by 0.5 s, while the
            // second slides steadily from 2000 to 1100 Hz.
            return (450 + 500 * open, 2000 - 900 * u);
        };
        int n = Dsp.ToSample(len);
        // One running phase per harmonic. Dsp.Partial is not used because each harmonic's loudness
        // changes from sample to sample with the formants.
        var phases = new double[14];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Sr;
            double f = f0(t);
            var (fa, fb) = formants(t);
            double s = 0;
            for (int k = 1; k <= phases.Length; k++)
            {
                double fk = f * k;
                // Advanced before the alias check, so a muted harmonic comes back in step. Near
                // the pitch peak the 14th, about 10,080 Hz, goes over the limit.
                phases[k - 1] += 2 * Math.PI * fk / Dsp.Sr;
                if (fk >= Dsp.MaxPartialHz) continue;
                // Loudness depends on the distance to the two formants, the second at half weight;
                // the 0.04 floor keeps distant harmonics faintly present.
                double a = Math.Exp(-Math.Pow((fk - fa) / 320, 2)) + 0.5 * Math.Exp(-Math.Pow((fk - fb) / 450, 2)) + 0.04;
                s += a * Math.Sin(phases[k - 1]);
            }
            b[i] = s * Dsp.Env(t, len, 0.06, 0, 0.18);
        }
        return b;
    }
}
