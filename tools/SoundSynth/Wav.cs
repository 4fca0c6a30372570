namespace SoundSynth;

internal static class Wav
{
    /// <summary>16-bit PCM mono RIFF WAVE, the plain form SoundEffect.FromStream reads.</summary>
    public static void WriteMono16(string path, double[] samples)
    {
        using var f = File.Create(path);
        using var w = new BinaryWriter(f);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(Dsp.Sr);
        w.Write(Dsp.Sr * 2); // byte rate
        w.Write((short)2); // block align
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double x in samples)
            w.Write((short)Math.Round(Math.Clamp(x, -1.0, 1.0) * 32767));
    }
}
