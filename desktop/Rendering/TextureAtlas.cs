using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Brindlewick.Desktop.Rendering;

/// <summary>
/// Pictures, the glyphs of both faces and the plain-colour texel share large pages, so a screen draws in a
/// few batches whatever order its pictures and texts come in. Each picture keeps a one-pixel border copied
/// from its own edge, so filtering at its edges reads what the clamped picture alone would; its quads'
/// coordinates are mapped into the page as they are drawn. One skyline packer per page places both pictures
/// and glyphs (glyphs come with their own cleared margin).
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    // The first page takes the size every HiDef device does, room for what the hub screens show together;
    // later pages, for what later screens add, are a quarter of it, so the last one's unused part costs little.
    public const int PageSize = 4096;
    public const int LaterPageSize = 2048;
    // Pictures up to this many pixels share pages; full-screen backgrounds keep their own (drawn first, one batch each).
    public const int MaxPixels = 1024 * 512;
    private const int Pad = 1;

    private readonly GraphicsDevice _device;
    private readonly List<FontAtlas> _pages = new();
    private byte[] _scratch = [];

    public TextureAtlas(GraphicsDevice device)
    {
        _device = device;
        NewPage();
        White = Add([255, 255, 255, 255], 1, 1)!;
    }

    /// <summary>Where a picture sits in its page: page coordinates are offset + u * scale.</summary>
    public sealed class Entry
    {
        public required Texture2D Page;
        public float U0, V0, Us, Vs;
    }

    /// <summary>A white texel (with its border) for plain-colour quads, in the first page.</summary>
    public Entry White { get; }

    public int Pages => _pages.Count;

    /// <summary>The page glyphs are rasterised into now.</summary>
    public FontAtlas GlyphPage { get; private set; } = null!;

    /// <summary>True when a picture of this size goes into a page rather than a texture of its own.</summary>
    public static bool Shares(int width, int height) =>
        width > 0 && height > 0 && width + 2 * Pad <= LaterPageSize && height + 2 * Pad <= LaterPageSize && (long)width * height <= MaxPixels;

    /// <summary>Copies premultiplied RGBA pixels (rows from the top) into the first page with room; null when too large to share.</summary>
    public Entry? Add(byte[] rgba, int w, int h)
    {
        if (!Shares(w, h) || rgba.Length < w * h * 4) return null;
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        int x = 0, y = 0;
        FontAtlas? page = null;
        // First fit from the oldest page: what a screen draws stays together as long as there is room.
        foreach (var p in _pages)
        {
            if (!p.AddRect(pw, ph, ref x, ref y)) continue;
            page = p;
            break;
        }
        if (page is null)
        {
            page = NewPage();
            if (!page.AddRect(pw, ph, ref x, ref y)) return null;
        }
        // Kept between pictures: large arrays would otherwise land on the large-object heap each time.
        int bytes = pw * ph * 4;
        if (_scratch.Length < bytes) _scratch = new byte[Math.Max(bytes, _scratch.Length * 2)];
        var dst = _scratch;
        for (int row = 0; row < ph; row++)
        {
            int sy = Math.Clamp(row - Pad, 0, h - 1);
            int src = sy * w * 4, d = row * pw * 4;
            // Left border, the row, right border.
            Buffer.BlockCopy(rgba, src, dst, d, 4);
            Buffer.BlockCopy(rgba, src, dst, d + 4, w * 4);
            Buffer.BlockCopy(rgba, src + (w - 1) * 4, dst, d + (w + 1) * 4, 4);
        }
        page.Texture.SetData(0, new XnaRectangle(x, y, pw, ph), dst, 0, bytes);
        float size = page.Width;
        return new Entry
        {
            Page = page.Texture,
            U0 = (x + Pad) / size,
            V0 = (y + Pad) / size,
            Us = w / size,
            Vs = h / size,
        };
    }

    /// <summary>The page for glyphs once <paramref name="full"/> has no room: a newer page, or a new one.</summary>
    public FontAtlas NextGlyphPage(FontAtlas? full)
    {
        var newest = _pages[^1];
        GlyphPage = ReferenceEquals(newest, full) ? NewPage() : newest;
        return GlyphPage;
    }

    private FontAtlas NewPage()
    {
        int size = _pages.Count == 0 ? PageSize : LaterPageSize;
        var texture = new Texture2D(_device, size, size, false, SurfaceFormat.Color);
        var page = new FontAtlas(size, size, 256, texture);
        _pages.Add(page);
        GlyphPage ??= page;
        return page;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Texture.Dispose();
        _pages.Clear();
    }
}
