/*
 * Takes one folder argument, creates its BGM and SE subfolders if missing, then renders, writes
 * and reports one sound at a time. Earlier files of the same name are overwritten. A wrong
 * argument count returns 2 before anything is created; a full run returns 0.
 */
using System.Globalization;
using SoundSynth;

// Writes the game's music loops and effect clips: <dir>/BGM/Bgm<N>.wav and <dir>/SE/Se<N>.wav.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/SoundSynth -- <Audio folder, e.g. assets/Resources/Audio>");
    return 2;
}

string root = args[0];
string bgmDir = Path.Combine(root, "BGM");
string seDir = Path.Combine(root, "SE");
Directory.CreateDirectory(bgmDir);
Directory.CreateDirectory(seDir);

foreach (var (name, meaning, make) in Songs.All())
{
    double[] s = make();
    Wav.WriteMono16(Path.Combine(bgmDir, name + ".wav"), s);
    Report(name, meaning, s);
}

foreach (var (name, meaning, trimDb, maxSec, make) in Effects.All())
{
    // Songs call Song.Finish themselves; effects get their finishing here, with a trimDb and
    // maxSec per effect.
    double[] s = Effects.Finish(make(), trimDb, maxSec);
    Wav.WriteMono16(Path.Combine(seDir, name + ".wav"), s);
    Report(name, meaning, s);
}

return 0;

static void Report(string name, string meaning, double[] s) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-5} {s.Length / (double)Dsp.Sr,6:0.000} s  peak {20 * Math.Log10(Dsp.Peak(s)),6:0.0} dB  {meaning}"));
