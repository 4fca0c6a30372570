using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brindlewick.Desktop.Rendering;

/// <summary>
/// Small pictures share large pages, so a screen of many small pictures draws in a few batches. Each
/// picture keeps a one-pixel border copied from its own edge, so filtering at its edges reads what the
/// clamped picture alone would; its quads' coordinates are mapped into the page as they are drawn.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    // Pictures up to this many pixels (and this side) share pages; backgrounds and panels keep their own.
    public const int MaxPixels = 512 * 512;
    public const int MaxSide = 1024;
    private const int Pad = 1;

    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _pages = new();
    private int _x, _y, _shelf;

    public TextureAtlas(GraphicsDevice device) => _device = device;

    /// <summary>Where a picture sits in its page: page coordinates are offset + u * scale.</summary>
    public sealed class Entry
    {
        public required Texture2D Page;
        public float U0, V0, Us, Vs;
    }

    public int Pages => _pages.Count;

    /// <summary>Copies a premultiplied picture into a page; null when it is too large to share one.</summary>
    public Entry? Add(Texture2D picture)
    {
        int w = picture.Width, h = picture.Height;
        if (w > MaxSide || h > MaxSide || w * h > MaxPixels || picture.Format != SurfaceFormat.Color) return null;
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        if (_pages.Count == 0 || !Fits(pw, ph))
        {
            _pages.Add(new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color));
            _x = _y = _shelf = 0;
        }
        // Scratch buffers kept between pictures: large arrays would otherwise land on the large-object heap each time.
        var src = Scratch(ref _src, w * h);
        picture.GetData(0, null, src, 0, w * h);
        var dst = Scratch(ref _dst, pw * ph);
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - Pad, 0, h - 1);
            for (int x = 0; x < pw; x++) dst[y * pw + x] = src[sy * w + Math.Clamp(x - Pad, 0, w - 1)];
        }
        var page = _pages[^1];
        page.SetData(0, new XnaRectangle(_x, _y, pw, ph), dst, 0, pw * ph);
        var e = new Entry
        {
            Page = page,
            U0 = (_x + Pad) / (float)PageSize,
            V0 = (_y + Pad) / (float)PageSize,
            Us = w / (float)PageSize,
            Vs = h / (float)PageSize,
        };
        _x += pw;
        _shelf = Math.Max(_shelf, ph);
        return e;
    }

    private XnaColor[] _src = [], _dst = [];

    private static XnaColor[] Scratch(ref XnaColor[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new XnaColor[Math.Max(length, buffer.Length * 2)];
        return buffer;
    }

    // Shelf packing: along the row, else a new row under the tallest so far.
    private bool Fits(int pw, int ph)
    {
        if (_x + pw <= PageSize && _y + ph <= PageSize) return true;
        if (_y + _shelf + ph > PageSize || pw > PageSize) return false;
        _y += _shelf;
        _x = 0;
        _shelf = 0;
        return true;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
    }
}
