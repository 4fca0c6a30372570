using System.Numerics;
using Brindlewick.Engine;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Brindlewick.Engine.Color;
using Texture = Brindlewick.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Brindlewick.Desktop.Rendering;

/// <summary>
/// Draws the engine's canvas into a 640 x 1136 render target with one batch of textured quads: sprites,
/// plain colours and glyphs share it, so they keep the engine's draw order. Everything is premultiplied
/// alpha (textures are premultiplied when loaded, tints when queued).
/// </summary>
internal sealed class CanvasRenderer : IRenderer, IFontStashRenderer2, IDisposable
{
    public const int CanvasWidth = 640;
    public const int CanvasHeight = 1136;

    private const int MaxQuads = 2048;

    private static readonly object LoadFailed = new();

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly BasicEffect _effect;
    private readonly Texture2D? _white;
    private readonly TextureAtlas? _atlas;
    // Pictures the game has asked for, read on worker threads, put on the GPU before the next frame draws.
    private readonly List<Texture> _queued = new();
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };

    private Texture2D? _batchTexture;
    private int _quadCount;
    private Matrix3x2 _glyphTransform;
    private bool _clipping;

    public CanvasRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
        Target = new RenderTarget2D(device, CanvasWidth, CanvasHeight, false, SurfaceFormat.Color, DepthFormat.None, 0,
            RenderTargetUsage.PreserveContents);
        var indices = _indices;
        for (int q = 0; q < MaxQuads; q++)
        {
            // Corners arrive bottom-left, top-left, top-right, bottom-right.
            int v = q * 4, i = q * 6;
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
            // Canvas space is y up with the origin at the bottom-left, like the projection's own.
            Projection = XnaMatrix.CreateOrthographicOffCenter(0, CanvasWidth, 0, CanvasHeight, -1, 1),
        };
        if (UseAtlas)
        {
            _atlas = new TextureAtlas(device);
            Texture.White.NativeHandle = _atlas.White;
            _fonts.Share(_atlas);
        }
        else
        {
            _white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
            _white.SetData([XnaColor.White]);
            Texture.White.NativeHandle = _white;
        }
    }

    /// <summary>The canvas the engine draws into.</summary>
    public RenderTarget2D Target { get; }

    /// <summary>Quads sent to the GPU in the last frame, and the number of batches they took.</summary>
    public int QuadsLastFrame { get; private set; }

    public int BatchesLastFrame { get; private set; }

    private int _quadsThisFrame, _batchesThisFrame;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => _device;

    public void Begin()
    {
        UploadQueued();
        _device.SetRenderTarget(Target);
        _device.Viewport = new Viewport(0, 0, CanvasWidth, CanvasHeight);
        _device.Clear(XnaColor.Black);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = _unclipped;
        _clipping = false;
        _quadCount = 0;
        _batchTexture = null;
        _quadsThisFrame = 0;
        _batchesThisFrame = 0;
    }

    public void Clear(Rect canvasRect, EngineColor color)
    {
        Flush();
        var full = new Rect(0, 0, CanvasWidth, CanvasHeight);
        var r = Rect.Intersect(canvasRect, full);
        if (r.Width <= 0 || r.Height <= 0) return;
        // An opaque background replaces what was there; a see-through one is laid over it.
        _device.BlendState = color.A >= 1f ? BlendState.Opaque : BlendState.AlphaBlend;
        var q = new Quad
        {
            P0 = new Vector2(r.X, r.Y),
            P1 = new Vector2(r.X, r.YMax),
            P2 = new Vector2(r.XMax, r.YMax),
            P3 = new Vector2(r.XMax, r.Y),
            Color = color,
        };
        DrawQuad(Texture.White, q);
        Flush();
        _device.BlendState = BlendState.AlphaBlend;
    }

    public void SetClip(Rect? canvasRect)
    {
        Flush();
        if (canvasRect is not Rect r)
        {
            _clipping = false;
            _device.RasterizerState = _unclipped;
            return;
        }
        _clipping = true;
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = ScissorOf(r);
    }

    /// <summary>A canvas rectangle (y up) as render-target pixels (y down), rounded outwards and kept inside.</summary>
    public static XnaRectangle ScissorOf(Rect r)
    {
        int x0 = Math.Clamp((int)MathF.Floor(r.X), 0, CanvasWidth);
        int x1 = Math.Clamp((int)MathF.Ceiling(r.XMax), 0, CanvasWidth);
        int top = Math.Clamp(CanvasHeight - (int)MathF.Ceiling(r.YMax), 0, CanvasHeight);
        int bottom = Math.Clamp(CanvasHeight - (int)MathF.Floor(r.Y), 0, CanvasHeight);
        return new XnaRectangle(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    public void DrawQuad(Texture texture, in Quad quad)
    {
        var tex = Resolve(texture, out var place);
        if (tex is null) return;
        if (!ReferenceEquals(tex, _batchTexture) || _quadCount == MaxQuads)
        {
            Flush();
            _batchTexture = tex;
        }
        var c = Premultiplied(quad.Color);
        int v = _quadCount * 4;
        _vertices[v] = new VertexPositionColorTexture(new XnaVector3(quad.P0.X, quad.P0.Y, 0), c, Uv(quad.Uv0, place));
        _vertices[v + 1] = new VertexPositionColorTexture(new XnaVector3(quad.P1.X, quad.P1.Y, 0), c, Uv(quad.Uv1, place));
        _vertices[v + 2] = new VertexPositionColorTexture(new XnaVector3(quad.P2.X, quad.P2.Y, 0), c, Uv(quad.Uv2, place));
        _vertices[v + 3] = new VertexPositionColorTexture(new XnaVector3(quad.P3.X, quad.P3.Y, 0), c, Uv(quad.Uv3, place));
        _quadCount++;
    }

    // A picture's own coordinates, or their place in its atlas page.
    private static XnaVector2 Uv(Vector2 uv, TextureAtlas.Entry? place) =>
        place is null ? new XnaVector2(uv.X, uv.Y) : new XnaVector2(place.U0 + uv.X * place.Us, place.V0 + uv.Y * place.Vs);

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, EngineColor color) =>
        DrawText(text, face, size, in transform, color, float.NaN);

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, EngineColor color, float rasterSize)
    {
        if (string.IsNullOrEmpty(text) || color.A <= 0) return;
        // Rasterise at the size the text shows at, so scaled texts stay sharp (a moving one at the size it asks for).
        float shown = size * MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (!(shown >= 0.5f)) return;
        if (rasterSize >= 0.5f && float.IsFinite(rasterSize)) shown = rasterSize;
        var font = _fonts.Font(face, shown, out var scale);
        if (font is null) return;
        // Glyphs come in pixels of the rasterised size; take them back to the line's own size first.
        float back = size / shown * scale;
        var m = Matrix3x2.CreateScale(back) * transform;
        if (MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && MathF.Abs(MathF.Abs(m.M11) - 1) < 1e-4f && MathF.Abs(MathF.Abs(m.M22) - 1) < 1e-4f)
        {
            // Upright text at its own size lands on whole pixels: no blur from a half-pixel offset.
            m.M31 = MathF.Round(m.M31);
            m.M32 = MathF.Round(m.M32);
        }
        _glyphTransform = m;
        font.DrawText(this, text, XnaVector2.Zero, Premultiplied(color));
    }

    // FontStashSharp hands each glyph over as a quad in line space (y down).
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (!ReferenceEquals(texture, _batchTexture) || _quadCount == MaxQuads)
        {
            Flush();
            _batchTexture = texture;
        }
        int v = _quadCount * 4;
        _vertices[v] = Place(bottomLeft);
        _vertices[v + 1] = Place(topLeft);
        _vertices[v + 2] = Place(topRight);
        _vertices[v + 3] = Place(bottomRight);
        _quadCount++;
    }

    private VertexPositionColorTexture Place(in VertexPositionColorTexture glyphVertex)
    {
        var p = Vector2.Transform(new Vector2(glyphVertex.Position.X, glyphVertex.Position.Y), _glyphTransform);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), glyphVertex.Color, glyphVertex.TextureCoordinate);
    }

    public void End()
    {
        Flush();
        if (_clipping)
        {
            _device.RasterizerState = _unclipped;
            _clipping = false;
        }
        QuadsLastFrame = _quadsThisFrame;
        BatchesLastFrame = _batchesThisFrame;
    }

    private void Flush()
    {
        if (_quadCount == 0 || _batchTexture is null)
        {
            _quadCount = 0;
            return;
        }
        _effect.Texture = _batchTexture;
        _effect.CurrentTechnique.Passes[0].Apply();
        // Streamed from memory, as SpriteBatch does: cheaper than refilling a GPU buffer per texture change.
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quadCount * 4, _indices, 0, _quadCount * 2);
        _quadsThisFrame += _quadCount;
        _batchesThisFrame++;
        _quadCount = 0;
    }

    private static XnaColor Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>Picture files read into GPU textures so far (each engine texture is read once).</summary>
    public int TexturesLoaded { get; private set; }

    /// <summary>
    /// Starts reading a picture the game has just asked for on a worker thread; it goes to the GPU at the
    /// start of the next frame, drawn or not, so a picture shown later (a pose, a panel) reads nothing then.
    /// </summary>
    public void Prefetch(Texture texture)
    {
        if (texture.NativeHandle is not null || texture.FilePath is not string file) return;
        texture.NativeHandle = Task.Run(() => DecodedPicture.Read(file));
        _queued.Add(texture);
    }

    private void UploadQueued()
    {
        if (_queued.Count == 0) return;
        foreach (var t in _queued)
            if (t.NativeHandle is Task<DecodedPicture> reading) Upload(t, reading.Result);
        _queued.Clear();
    }

    /// <summary>The GPU texture of an engine texture, loaded on first use; null when its file cannot be read.</summary>
    private Texture2D? Resolve(Texture texture, out TextureAtlas.Entry? place)
    {
        place = null;
        switch (texture.NativeHandle)
        {
            case Texture2D t when !t.IsDisposed:
                return t;
            case TextureAtlas.Entry shared when !shared.Page.IsDisposed:
                place = shared;
                return shared.Page;
            case Task<DecodedPicture> reading:
                Upload(texture, reading.Result);
                return Resolve(texture, out place);
        }
        if (ReferenceEquals(texture, Texture.White))
        {
            if (_atlas is null) return _white;
            place = _atlas.White;
            texture.NativeHandle = place;
            return place.Page;
        }
        if (texture.NativeHandle == LoadFailed) return null;
        if (texture.FilePath is null)
        {
            texture.NativeHandle = LoadFailed;
            Log.Error($"The texture {texture.ResourcePath} has no file");
            return null;
        }
        Upload(texture, DecodedPicture.Read(texture.FilePath));
        return Resolve(texture, out place);
    }

    private void Upload(Texture texture, DecodedPicture picture)
    {
        texture.NativeHandle = LoadFailed;
        if (picture.Error is not null)
        {
            Log.Error($"Could not load the picture {texture.FilePath}: {picture.Error}");
            return;
        }
        TexturesLoaded++;
        if (_atlas?.Add(picture.Pixels, picture.Width, picture.Height) is { } entry)
        {
            texture.NativeHandle = entry;
            return;
        }
        try
        {
            var own = new Texture2D(_device, picture.Width, picture.Height, false, SurfaceFormat.Color);
            own.SetData(picture.Pixels, 0, picture.Width * picture.Height * 4);
            texture.NativeHandle = own;
            _loaded.Add(own);
        }
        catch (Exception e)
        {
            Log.Error($"Could not load the picture {texture.FilePath}: {e.Message}");
        }
    }

    private readonly List<Texture2D> _loaded = new();

    /// <summary>Whether pictures and glyphs share pages (off: each picture its own texture and the glyphs theirs, for comparisons).</summary>
    public static bool UseAtlas { get; set; } = Environment.GetEnvironmentVariable("BRINDLEWICK_NO_ATLAS") is null;

    /// <summary>Atlas pages made so far.</summary>
    public int AtlasPages => _atlas?.Pages ?? 0;

    /// <summary>
    /// Writes the canvas as it was last drawn to a PNG file, in place of a regular file only: a link, a device or a
    /// folder at the path is an error, and stays as it is.
    /// </summary>
    public void SaveCanvasPng(string path)
    {
        Platform.ScreenshotFile.Check(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        try
        {
            Platform.Sdl.GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL's GL entry points the read-back below is all there is.
        }
        // A name of its own, made new: whatever already lies at some other name is never opened or followed.
        var tmp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var f = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write)) Target.SaveAsPng(f, CanvasWidth, CanvasHeight);
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    public void Dispose()
    {
        foreach (var t in _loaded) t.Dispose();
        _effect.Dispose();
        _atlas?.Dispose();
        _white?.Dispose();
        Target.Dispose();
        _clipped.Dispose();
        _unclipped.Dispose();
    }
}
