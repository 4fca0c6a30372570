/*
 * Checks that PngCheck reads PNG bytes correctly and can tell a drawn canvas from a blank one. Png
 * builds a picture in memory: it filters the rows, compresses them and writes the chunks through
 * Chunk, with Paeth as the predictor for filter 4. The tests hand those bytes to PngCheck.Read,
 * then look at the size and colour count it returns and at the verdict of LooksDrawn.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brindlewick.Desktop.Platform;

namespace Brindlewick.Desktop.Tests;

public class PngCheckTests
{
    // A small PNG writer with a chosen row filter, so the reader's unfiltering is checked both ways.
    private static byte[] Png(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel, byte filter, bool alpha = true)
    {
        int ch = alpha ? 4 : 3, stride = w * ch;
        var raw = new List<byte>();
        // The row above the first one counts as all zeros.
        var prev = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            var row = new byte[stride];
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                row[x * ch] = r; row[x * ch + 1] = g; row[x * ch + 2] = b;
                if (alpha) row[x * ch + 3] = a;
            }
            // Every row starts with its own filter byte, so it takes stride + 1 bytes before
            // compression.
            raw.Add(filter);
            for (int i = 0; i < stride; i++)
            {
                // Neighbours are a whole pixel back, so red is predicted from red, and those off
                // the left edge count as 0. They are taken from the unfiltered rows, which is what
                // a reader has rebuilt by then.
                int left = i >= ch ? row[i - ch] : 0, up = prev[i], ul = i >= ch ? prev[i - ch] : 0;
                int pred = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) >> 1,
                    _ => Paeth(left, up, ul),
                };
                // The difference wraps at 256: a value of 10 predicted as 250 is stored as 16, and
                // 250 + 16 wraps back to 10.
                raw.Add((byte)(row[i] - pred));
            }
            prev = row;
        }
        using var z = new MemoryStream();
        // Closing the compressor writes out its last block, so it must happen before z is read.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), (uint)h);
        // Eight bits a sample, with colour type 6 for RGBA or 2 for RGB; this must agree with ch
        // above.
        ihdr[8] = 8; ihdr[9] = (byte)(alpha ? 6 : 2);
        Chunk(png, "IHDR", ihdr);
        // Split the data in two chunks: the reader must join them.
        var data = z.ToArray();
        Chunk(png, "IDAT", data[..(data.Length / 2)]);
        Chunk(png, "IDAT", data[(data.Length / 2)..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        // Takes the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, at distances 8, 2 and 6, so b is chosen.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length is big-endian and counts the data alone, not the type or the CRC.
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the decoder skips CRCs
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_gradient_reads_back_exactly_whatever_the_row_filter(byte filter)
    {
        // Red differs in each of the 16 columns and green in each of the 8 rows, so all 128 pixels
        // have their own colour and one wrongly rebuilt byte can change the count.
        var s = PngCheck.Read(Png(16, 8, (x, y) => ((byte)(x * 16), (byte)(y * 32), (byte)(x ^ y), 255), filter));
        Assert.Equal((16, 8), (s.Width, s.Height));
        Assert.Equal(16 * 8, s.DistinctColours);
        Assert.True(PngCheck.LooksDrawn(s));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_single_colour_canvas_is_blank(bool alpha)
    {
        var s = PngCheck.Read(Png(20, 20, (_, _) => (0, 0, 0, 255), 1, alpha));
        Assert.Equal(1, s.DistinctColours);
        Assert.False(PngCheck.LooksDrawn(s));
    }

    [Fact]
    public void A_canvas_with_only_a_speck_drawn_is_blank()
    {
        // One red pixel in 10,000: a second colour alone must not pass for a drawing.
        var s = PngCheck.Read(Png(100, 100, (x, y) => x == 5 && y == 5 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)255), 4));
        Assert.Equal(2, s.DistinctColours);
        Assert.False(PngCheck.LooksDrawn(s));
    }

    [Fact]
    public void Not_a_png_is_an_error_not_a_pass()
    {
        Assert.Throws<InvalidDataException>(() => PngCheck.Read("GIF89a........"u8.ToArray()));
        var png = Png(4, 4, (x, _) => ((byte)x, 0, 0, 255), 0);
        // The signature and the header chunk take 8 + 25 = 33 bytes, so the cut at 40 falls inside
        // the first data chunk's length and type.
        Assert.Throws<InvalidDataException>(() => PngCheck.Read(png[..40]));
    }
}
