using StbImageSharp;

namespace Brindlewick.Desktop.Platform;

/// <summary>
/// Reads a PNG (what the screenshot writer makes) and tells whether it shows a picture rather than a
/// blank or single-colour canvas.
/// </summary>
internal static class PngCheck
{
    /// <summary>What a picture holds.</summary>
    public readonly record struct Summary(int Width, int Height, int DistinctColours, double DominantShare);

    /// <summary>A decoded picture: rows from the top, four bytes (RGBA) a pixel; an RGB picture reads as opaque.</summary>
    public readonly record struct Picture(int Width, int Height, byte[] Pixels);

    /// <summary>True when the picture has more than one colour and no colour covers nearly all of it.</summary>
    public static bool LooksDrawn(Summary s) => s.Width > 0 && s.Height > 0 && s.DistinctColours > 1 && s.DominantShare < 0.995;

    /// <summary>Decodes the file; throws <see cref="InvalidDataException"/> when it is not a PNG that decodes.</summary>
    public static Summary Read(string path) => Read(File.ReadAllBytes(path));

    public static Summary Read(byte[] png)
    {
        var p = Decode(png);
        var counts = new Dictionary<uint, int>();
        for (int i = 0; i + 3 < p.Pixels.Length; i += 4)
        {
            uint key = (uint)(p.Pixels[i] << 24 | p.Pixels[i + 1] << 16 | p.Pixels[i + 2] << 8 | p.Pixels[i + 3]);
            counts[key] = counts.TryGetValue(key, out var c) ? c + 1 : 1;
        }
        int dominant = 0;
        foreach (var c in counts.Values) dominant = Math.Max(dominant, c);
        return new Summary(p.Width, p.Height, counts.Count, dominant / (double)((long)p.Width * p.Height));
    }

    /// <summary>Decodes the PNG; throws <see cref="InvalidDataException"/> when it is not a PNG that decodes.</summary>
    public static Picture Decode(byte[] png)
    {
        // Only PNG: the check is for our screenshots, and stb would take a JPEG or GIF too.
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // stb's reasons come padded with NULs, sometimes nothing else.
            var reason = e.Message.Trim('\0', ' ');
            var why = reason.Length == 0 ? "" : $": {reason}";
            throw new InvalidDataException($"the picture does not decode{why}", e);
        }
        if (image.Width <= 0 || image.Height <= 0) throw new InvalidDataException("no picture header");
        return new Picture(image.Width, image.Height, image.Data);
    }
}
