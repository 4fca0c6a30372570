using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlewick.Desktop.Platform;

/// <summary>
/// Reads an 8-bit RGB or RGBA PNG (what the screenshot writer makes) and tells whether it shows a
/// picture rather than a blank or single-colour canvas.
/// </summary>
internal static class PngCheck
{
    /// <summary>What a picture holds.</summary>
    public readonly record struct Summary(int Width, int Height, int DistinctColours, double DominantShare);

    /// <summary>True when the picture has more than one colour and no colour covers nearly all of it.</summary>
    public static bool LooksDrawn(Summary s) => s.Width > 0 && s.Height > 0 && s.DistinctColours > 1 && s.DominantShare < 0.995;

    /// <summary>Decodes the file; throws <see cref="InvalidDataException"/> when it is not a PNG this reads.</summary>
    public static Summary Read(string path) => Read(File.ReadAllBytes(path));

    public static Summary Read(byte[] png)
    {
        var p = Decode(png);
        var counts = new Dictionary<uint, int>();
        for (int i = 0; i < p.Pixels.Length; i += 4)
        {
            uint key = (uint)(p.Pixels[i] << 24 | p.Pixels[i + 1] << 16 | p.Pixels[i + 2] << 8 | p.Pixels[i + 3]);
            counts[key] = counts.TryGetValue(key, out var c) ? c + 1 : 1;
        }
        int dominant = 0;
        foreach (var c in counts.Values) dominant = Math.Max(dominant, c);
        return new Summary(p.Width, p.Height, counts.Count, dominant / (double)((long)p.Width * p.Height));
    }

    /// <summary>A decoded picture: rows from the top, four bytes (RGBA) a pixel; an RGB picture reads as opaque.</summary>
    public readonly record struct Picture(int Width, int Height, byte[] Pixels);

    /// <summary>Decodes the PNG; throws <see cref="InvalidDataException"/> when it is not a PNG this reads.</summary>
    public static Picture Decode(byte[] png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        bool ended = false;
        while (pos + 8 <= png.Length && !ended)
        {
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            if (len < 0 || pos + 12 + len > png.Length) throw new InvalidDataException("truncated chunk");
            var data = png.AsSpan(pos + 8, len);
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    byte depth = data[8], colourType = data[9], interlace = data[12];
                    if (depth != 8 || interlace != 0) throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                    channels = colourType switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"colour type {colourType} is not read"),
                    };
                    break;
                case "IDAT":
                    idat.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
            pos += 12 + len;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("no picture header");

        int stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) throw new InvalidDataException("picture data ends early");
                read += n;
            }
        }

        var prev = new byte[stride];
        var row = new byte[stride];
        var pixels = new byte[(long)width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int o = y * (stride + 1);
            byte filter = raw[o];
            Unfilter(filter, raw.AsSpan(o + 1, stride), prev, row, channels);
            for (int x = 0; x < width; x++)
            {
                int i = x * channels, d = (y * width + x) * 4;
                pixels[d] = row[i];
                pixels[d + 1] = row[i + 1];
                pixels[d + 2] = row[i + 2];
                pixels[d + 3] = channels == 4 ? row[i + 3] : (byte)255;
            }
            (prev, row) = (row, prev);
        }
        return new Picture(width, height, pixels);
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> src, ReadOnlySpan<byte> prev, Span<byte> dst, int bpp)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int a = i >= bpp ? dst[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            int v = filter switch
            {
                0 => src[i],
                1 => src[i] + a,
                2 => src[i] + b,
                3 => src[i] + ((a + b) >> 1),
                4 => src[i] + Paeth(a, b, c),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
            dst[i] = (byte)v;
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
