/*
 * Composes six loops, each in a method that builds a Song from tempo, metre and a chord string,
 * parses a melody, layers voices into the song's buffer and returns Song.Finish. All hands those
 * methods out as delegates, so a loop is rendered only when the caller invokes one. Accompaniment
 * patterns run through EveryBar, which looks up the chord at each beat, so they follow the chord
 * string. Layers draw on the song's one seeded generator, so adding or reordering them changes the
 * velocities and noise of later ones. Finish must come last, since it mixes the buffer into a new
 * array.
 */
namespace SoundSynth;

/// <summary>
/// The six music loops. One palette (marimba, music box, pizzicato, upright bass, soft shaker),
/// each loop its own key, tempo and feel.
/// </summary>
internal static class Songs
{
    private const double MusicRmsDb = -21;

    /// <summary>
    /// These adapters fit the voices to the frequency, seconds, velocity signature that Song.Melody
    /// calls. The seconds are dropped, so a written length sets when the next note starts, not how
    /// long this one rings.
    /// </summary>
    private static readonly Func<double, double, double, double[]> Marimba = (f, _, v) => Inst.Marimba(f, v);
    private static readonly Func<double, double, double, double[]> MusicBox = (f, _, v) => Inst.MusicBox(f, v);
    private static readonly Func<double, double, double, double[]> Pluck = (f, _, v) => Inst.Pluck(f, v);

    /// <summary>
    /// The tempo and key in each meaning are plain text, not read from the Song, so keep them in
    /// step by hand.
    /// </summary>
    public static IEnumerable<(string Name, string Meaning, Func<double[]> Make)> All() =>
    [
        ("Bgm0", "shop: easy-going marimba tune, F major, 108 bpm", Shop),
        ("Bgm1", "kitchen: bouncy pizzicato, G major, 124 bpm", Kitchen),
        ("Bgm2", "map: wandering music-box waltz, D major, 138 bpm", Map),
        ("Bgm3", "other screens: calm music box over rocking marimba, E-flat major, 84 bpm", Other),
        ("Bgm4", "cooking: busy, focused ostinato, C major, 144 bpm", Cooking),
        ("Bgm5", "opening: storybook music-box waltz, B-flat major, 96 bpm", Opening),
    ];

    /// <summary>
    /// Tones sound in array order, each spreadBeats after the one before: 0.03 beats at 108 bpm is
    /// about 17 ms. The voice is passed a length of 0, so it must be one that ignores length.
    /// </summary>
    private static void Strum(Song s, double beat, int[] tones, Func<double, double, double, double[]> voice,
        double gain, double spreadBeats)
    {
        for (int k = 0; k < tones.Length; k++)
            s.Put(beat + k * spreadBeats, voice(Dsp.Midi(tones[k]), 0, s.Human(1)), gain);
    }

    /// <summary>
    /// The root is placed in the octave starting at lowest, then interval semitones are added: F
    /// with lowest 40 gives 41, and interval 7 makes it 48.
    /// </summary>
    private static void Bass(Song s, double beat, Chord ch, int lowest, int interval, double lenBeats, double gain) =>
        s.Put(beat, Inst.Bass(Dsp.Midi(ch.Bass(lowest, interval)), s.Sec(lenBeats), s.Human(1)), gain);

    private static void Shakers(Song s, double on, double off)
    {
        // Four beats give eight positions, 0 to 3.5, so odd indexes are the offbeats and take the
        // off gain.
        var eighths = Enumerable.Range(0, s.BeatsPerBar * 2).Select(i => i * 0.5).ToArray();
        s.EveryBar(eighths, (beat, _, _, i) => s.Put(beat, Inst.Shaker(s.Rng, s.Human(1)), i % 2 == 1 ? off : on));
    }

    private static double[] Shop()
    {
        var s = new Song(108, 4, 12, "F | Dm | Gm7 | C7 | F | Am | Bb | C7 | Dm | Bb | Gm7:2 C7:2 | F", 101);
        var mel = s.Notes("""
            A4:1 C5:.5 A4:.5 F5:1.5 E5:.5 | D5:1 C5:.5 A4:.5 D5:2 | Bb4:1 D5:.5 F5:.5 E5:1 D5:1 | C5:1.5 Bb4:.5 G4:2 |
            A4:1 C5:.5 A4:.5 F5:1 G5:.5 A5:.5 | E5:1.5 C5:.5 A4:2 | D5:1 F5:.5 D5:.5 Bb4:1 C5:.5 D5:.5 | E5:1 G5:1 C5:2 |
            F5:1 E5:.5 D5:.5 A4:1 D5:1 | D5:1 C5:.5 Bb4:.5 F4:1 Bb4:1 | A4:1 Bb4:1 C5:1 E5:1 | F5:3 r:1
            """, s.TotalBeats);
        s.Melody(mel, Marimba, 0.9);
        s.Melody(mel.Where(n => n.Beat >= 32), MusicBox, 0.2, 12);
        s.EveryBar([0, 2], (beat, ch, _, i) => Bass(s, beat, ch, 40, i == 0 ? 0 : 7, 1.8, 0.7));
        s.EveryBar([1, 3], (beat, ch, _, _) => Strum(s, beat, ch.Tones(57, 3), Marimba, 0.2, 0.03));
        Shakers(s, 0.04, 0.08);
        return s.Finish(0.25, MusicRmsDb);
    }

    private static double[] Kitchen()
    {
        var s = new Song(124, 4, 12, "G | C | D | G | Em | C | A7 | D7 | G | C | D7 | G", 202);
        var mel = s.Notes("""
            D5:.5 B4:.5 G4:.5 B4:.5 D5:1 G5:1 | E5:.5 D5:.5 C5:.5 E5:.5 G5:2 | F#5:.5 E5:.5 D5:.5 C5:.5 A4:1 D5:1 | B4:1 G4:.5 A4:.5 B4:2 |
            G5:.5 F#5:.5 E5:.5 B4:.5 E5:1 G5:1 | E5:.5 D5:.5 C5:.5 G4:.5 C5:1 E5:1 | C#5:.5 E5:.5 A5:.5 G5:.5 E5:1 C#5:1 | D5:1 F#5:.5 A5:.5 C5:2 |
            B4:.5 D5:.5 G5:.5 D5:.5 B5:1 A5:1 | G5:.5 E5:.5 C5:.5 E5:.5 G5:1 E5:1 | F#5:.5 A5:.5 F#5:.5 D5:.5 C5:1 A4:1 | G4:2 r:2
            """, s.TotalBeats);
        s.Melody(mel, Pluck, 1.0);
        s.Melody(mel.Where(n => n.Beat >= 24), MusicBox, 0.16, 12);
        int[] walk = [0, 7, 12, 7];
        s.EveryBar([0, 1, 2, 3], (beat, ch, _, i) => Bass(s, beat, ch, 40, walk[i], 0.9, 0.6));
        // Indexes into the four chord tones from 55 up. A G triad gives 55, 59, 62, 67, so the
        // figure opens 55, 62, 59, 62; an index above 3 would overrun the array.
        int[] arp = [0, 2, 1, 2, 3, 2, 1, 2];
        s.EveryBar([0, .5, 1, 1.5, 2, 2.5, 3, 3.5], (beat, ch, _, i) =>
            s.Put(beat, Inst.Marimba(Dsp.Midi(ch.Tones(55, 4)[arp[i]]), s.Human(1)), 0.15));
        s.EveryBar([1, 3], (beat, _, _, _) => s.Put(beat, Inst.Wood(s.Human(1)), 0.16));
        Shakers(s, 0.03, 0.07);
        return s.Finish(0.22, MusicRmsDb);
    }

    private static double[] Map()
    {
        var s = new Song(138, 3, 16, "D | D | G | D | Bm | Em | A7 | A7 | D | F#m | G | D | G | A7 | D | D", 303);
        var mel = s.Notes("""
            F#5:2 A5:1 | D6:2 A5:1 | B5:1.5 A5:.5 G5:1 | F#5:3 |
            D5:1 F#5:1 B5:1 | G5:2 E5:1 | C#5:1 E5:1 G5:1 | A5:2 r:1 |
            F#5:2 A5:1 | C#6:2 A5:1 | B5:1 D6:1 B5:1 | A5:2 F#5:1 |
            G5:1 B5:1 D6:1 | C#6:1.5 B5:.5 G5:1 | D6:3 | r:1 A4:1 D5:1
            """, s.TotalBeats);
        s.Melody(mel, MusicBox, 0.8);
        s.Melody(mel, Marimba, 0.28, -12);
        // The fifth replaces the root on every second bar, so the two opening bars of D play 38,
        // then 45.
        s.EveryBar([0], (beat, ch, bar, _) => Bass(s, beat, ch, 38, bar % 2 == 0 ? 0 : 7, 2.6, 0.6));
        s.EveryBar([1, 2], (beat, ch, _, _) => Strum(s, beat, ch.Tones(57, 3), Pluck, 0.16, 0.02));
        s.EveryBar([1, 2], (beat, _, _, _) => s.Put(beat, Inst.Shaker(s.Rng, s.Human(1)), 0.04));
        return s.Finish(0.28, MusicRmsDb);
    }

    private static double[] Other()
    {
        var s = new Song(84, 4, 8, "Eb | Cm | Ab | Bb | Eb | Gm | Ab:2 Bb:2 | Eb", 404);
        var mel = s.Notes("""
            G5:1.5 F5:.5 Eb5:1 Bb5:1 | G5:2 Eb5:1 C5:1 | C5:1 Eb5:1 Ab5:1.5 G5:.5 | F5:3 r:1 |
            G5:1.5 Bb5:.5 Eb6:1 D6:1 | Bb5:2 G5:1 D5:1 | C6:1 Ab5:1 D5:1 F5:1 | Eb5:3 r:1
            """, s.TotalBeats);
        s.Melody(mel, MusicBox, 0.85);
        s.EveryBar([0, 2], (beat, ch, _, i) => Bass(s, beat, ch, 39, i == 0 ? 0 : 7, 1.9, 0.55));
        int[] rock = [0, 1, 2, 3, 2, 1, 2, 1];
        // The chord is looked up at each half beat, so in the bar split Ab:2 Bb:2 the last four
        // steps use Bb.
        s.EveryBar([0, .5, 1, 1.5, 2, 2.5, 3, 3.5], (beat, ch, _, i) =>
            s.Put(beat, Inst.Marimba(Dsp.Midi(ch.Tones(51, 4)[rock[i]]), s.Human(1)), i % 2 == 0 ? 0.15 : 0.11));
        return s.Finish(0.32, MusicRmsDb);
    }

    private static double[] Cooking()
    {
        // The trailing bar line keeps the two copies apart. Without it the closing C and the
        // repeat's opening C would share one bar, leaving 60 beats of chords for a 64-beat loop,
        // and the Song constructor would throw.
        const string prog = "C | G | Am | F | C | G | F:2 G7:2 | C | ";
        var s = new Song(144, 4, 16, prog + prog, 505);
        var mel = s.Notes("""
            E4:.5 G4:.5 C5:.5 G4:.5 E4:.5 G4:.5 C5:1 | B4:.5 G4:.5 D4:.5 G4:.5 B4:1 D5:1 |
            C5:.5 A4:.5 E4:.5 A4:.5 C5:1 E5:1 | D5:.5 C5:.5 A4:.5 F4:.5 A4:2 |
            G4:.5 E4:.5 G4:.5 C5:.5 E5:1 D5:.5 C5:.5 | D5:1 B4:.5 G4:.5 D4:2 |
            A4:.5 C5:.5 F5:1 D5:.5 B4:.5 G4:1 | C5:2 r:2
            """, s.TotalBeats / 2);
        s.Melody(mel, Marimba, 0.9, 12);
        // The tune is written for 32 beats, half the loop; the offset of 32 replays it in the
        // second half with a new voice.
        s.Melody(mel, Pluck, 0.95, 12, 32);
        s.Melody(mel, MusicBox, 0.22, 24, 32);
        int[] walk = [0, 7, 12, 7];
        s.EveryBar([0, 1, 2, 3], (beat, ch, _, i) => Bass(s, beat, ch, 36, walk[i], 0.85, 0.65));
        int[] ost = [0, 1, 2, 1, 3, 1, 2, 1];
        s.EveryBar([0, .5, 1, 1.5, 2, 2.5, 3, 3.5], (beat, ch, bar, i) =>
        {
            double f = Dsp.Midi(ch.Tones(55, 4)[ost[i]]);
            // The ostinato changes voice at bar 8, which is beat 32, the same point as the melody,
            // so move both together.
            s.Put(beat, bar < 8 ? Inst.Marimba(f, s.Human(1)) : Inst.Pluck(f, s.Human(1)), bar < 8 ? 0.13 : 0.15);
        });
        s.EveryBar([1, 3], (beat, _, _, _) => s.Put(beat, Inst.Wood(s.Human(1)), 0.15));
        Shakers(s, 0.04, 0.09);
        return s.Finish(0.2, MusicRmsDb);
    }

    private static double[] Opening()
    {
        var s = new Song(96, 3, 12, "Bb | Gm | Eb | F | Bb | Gm | Cm7 | F7 | Eb | F | Bb | Bb", 606);
        var mel = s.Notes("""
            D5:1 F5:1 Bb5:1 | A5:1.5 G5:.5 D5:1 | G5:2 Eb5:1 | F5:2 C5:1 |
            D5:1 F5:1 Bb5:1 | D6:1.5 C6:.5 Bb5:1 | Eb6:1 D6:1 C6:1 | A5:2 F5:1 |
            G5:1 Bb5:1 Eb6:1 | D6:1 C6:1 A5:1 | Bb5:3 | r:1 F5:1 C5:1
            """, s.TotalBeats);
        s.Melody(mel, MusicBox, 0.85);
        s.EveryBar([0], (beat, ch, _, _) => Bass(s, beat, ch, 40, 0, 2.8, 0.5));
        // Four tones 0.08 beats apart make a slow roll: at 96 bpm the last starts 0.15 s after the
        // first.
        s.EveryBar([0], (beat, ch, _, _) => Strum(s, beat, ch.Tones(50, 4), Marimba, 0.14, 0.08));
        s.EveryBar([1, 2], (beat, ch, _, _) => Strum(s, beat, ch.Tones(58, 3), Pluck, 0.1, 0.02));
        return s.Finish(0.32, MusicRmsDb);
    }
}
