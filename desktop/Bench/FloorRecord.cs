/*
 * Carries one frame's draw calls from the engine to a plain MonoGame loop through a text file.
 * Recorder stands in as the engine's IRenderer between Begin and End, appending each call to a
 * FloorRecord that Save writes and Load parses. Player then loads the pictures and fonts once and
 * replays the commands through a SpriteBatch as often as Draw is called. Commands name pictures by
 * index into Files, so the two lists must stay together and in order. Coordinates stay in canvas
 * space, y up, until Player's Flip matrix turns them over.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brindlewick.Desktop.Rendering;
using Brindlewick.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Brindlewick.Engine.Color;
using Texture = Brindlewick.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Brindlewick.Desktop.Bench;

/// <summary>
/// One drawn frame of the game as a list of what it asked the renderer for, in order: clears, clips,
/// quads (by picture file) and text lines. Written by the game's bench, read back by the bare loop, which
/// draws the same with SpriteBatch and FontStashSharp.
/// </summary>
internal sealed class FloorRecord
{
    /// <summary>
    /// A path's place here is its number in Command.File; reordering or removing entries would
    /// point recorded quads at the wrong picture.
    /// </summary>
    public readonly List<string> Files = new();
    public readonly List<Command> Commands = new();

    /// <summary>
    /// Saved as letters, not numbers, so the order of the kinds can change without touching the
    /// file format; a new kind needs a case in Save, Load and Player.Draw.
    /// </summary>
    public enum Kind { Clear, Clip, Unclip, Quad, Text }

    /// <summary>
    /// Which fields count depends on Kind: Clear uses Quad and Color, Clip only Quad, Unclip none,
    /// Quad adds File, and Text uses the rest. Unused fields keep their defaults, so File is 0, not
    /// -1, on anything but a quad.
    /// </summary>
    public struct Command
    {
        public Kind Kind;
        public int File;          // -1: the plain-colour texture
        public Quad Quad;         // quads, and the rectangle of clears and clips in P0 (x, y) and P2 (x + w, y + h)
        public string Text;
        public FontFace Face;
        public float Size;
        public Matrix3x2 Transform;
        /// <summary>
        /// For quads this repeats Quad.Color; Save writes this copy, and Load fills both from it.
        /// </summary>
        public EngineColor Color;
    }

    /// <summary>
    /// Counted by walking Commands on each read, so it follows later additions but is better kept
    /// out of a tight loop.
    /// </summary>
    public int QuadCount => Commands.Count(c => c.Kind == Kind.Quad);

    public int TextCount => Commands.Count(c => c.Kind == Kind.Text);

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Writes one line per entry: a letter, then values parted by single spaces. Load finds values
    /// by position, so any change to a line's layout must be made in both methods.
    /// </summary>
    public void Save(string path)
    {
        var sb = new StringBuilder();
        foreach (var f in Files) sb.Append("F ").AppendLine(f);
        foreach (var c in Commands)
        {
            switch (c.Kind)
            {
                case Kind.Clear:
                    sb.Append("C ").AppendJoin(' ', F(c.Quad.P0.X), F(c.Quad.P0.Y), F(c.Quad.P2.X), F(c.Quad.P2.Y)).Append(' ').AppendLine(Rgba(c.Color));
                    break;
                case Kind.Clip:
                    sb.Append("K ").AppendJoin(' ', F(c.Quad.P0.X), F(c.Quad.P0.Y), F(c.Quad.P2.X), F(c.Quad.P2.Y)).AppendLine();
                    break;
                case Kind.Unclip:
                    sb.AppendLine("U");
                    break;
                case Kind.Quad:
                    var q = c.Quad;
                    sb.Append("Q ").Append(c.File.ToString(Inv)).Append(' ')
                        .AppendJoin(' ', F(q.P0.X), F(q.P0.Y), F(q.P1.X), F(q.P1.Y), F(q.P2.X), F(q.P2.Y), F(q.P3.X), F(q.P3.Y),
                            F(q.Uv0.X), F(q.Uv0.Y), F(q.Uv1.X), F(q.Uv1.Y), F(q.Uv2.X), F(q.Uv2.Y), F(q.Uv3.X), F(q.Uv3.Y))
                        .Append(' ').AppendLine(Rgba(c.Color));
                    break;
                case Kind.Text:
                    var m = c.Transform;
                    // Base64 keeps a text with spaces or line breaks as one word on one line. The
                    // face goes out as its enum number, so renumbering FontFace changes the
                    // meaning of files already saved.
                    sb.Append("S ").Append(((int)c.Face).ToString(Inv)).Append(' ').Append(F(c.Size)).Append(' ')
                        .AppendJoin(' ', F(m.M11), F(m.M12), F(m.M21), F(m.M22), F(m.M31), F(m.M32)).Append(' ')
                        .Append(Rgba(c.Color)).Append(' ').AppendLine(Convert.ToBase64String(Encoding.UTF8.GetBytes(c.Text)));
                    break;
            }
        }
        File.WriteAllText(path, sb.ToString());
    }

    public static FloorRecord Load(string path)
    {
        var r = new FloorRecord();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length < 1) continue;
            // Handled before the split because a path may hold spaces; everything after "F " is
            // the path.
            if (line.StartsWith("F ", StringComparison.Ordinal))
            {
                r.Files.Add(line[2..]);
                continue;
            }
            var p = line.Split(' ');
            // Reads the word at a position of the split line; a malformed number or a missing word
            // throws and ends the load.
            float D(int i) => float.Parse(p[i], Inv);
            EngineColor C(int i) => new(D(i), D(i + 1), D(i + 2), D(i + 3));
            // A line starting with any other word matches no case and is passed over.
            switch (p[0])
            {
                case "C":
                    r.Commands.Add(new Command { Kind = Kind.Clear, Quad = Box(D(1), D(2), D(3), D(4)), Color = C(5) });
                    break;
                case "K":
                    r.Commands.Add(new Command { Kind = Kind.Clip, Quad = Box(D(1), D(2), D(3), D(4)) });
                    break;
                case "U":
                    r.Commands.Add(new Command { Kind = Kind.Unclip });
                    break;
                // Word 1 is the file, 2 to 9 the corners, 10 to 17 their texture coordinates, and
                // 18 to 21 the colour.
                case "Q":
                    r.Commands.Add(new Command
                    {
                        Kind = Kind.Quad,
                        File = int.Parse(p[1], Inv),
                        Quad = new Quad
                        {
                            P0 = new(D(2), D(3)), P1 = new(D(4), D(5)), P2 = new(D(6), D(7)), P3 = new(D(8), D(9)),
                            Uv0 = new(D(10), D(11)), Uv1 = new(D(12), D(13)), Uv2 = new(D(14), D(15)), Uv3 = new(D(16), D(17)),
                            Color = C(18),
                        },
                        Color = C(18),
                    });
                    break;
                // Word 1 is the face, 2 the size, 3 to 8 the matrix, 9 to 12 the colour, and 13
                // the encoded text.
                case "S":
                    r.Commands.Add(new Command
                    {
                        Kind = Kind.Text,
                        Face = (FontFace)int.Parse(p[1], Inv),
                        Size = D(2),
                        Transform = new Matrix3x2(D(3), D(4), D(5), D(6), D(7), D(8)),
                        Color = C(9),
                        Text = Encoding.UTF8.GetString(Convert.FromBase64String(p[13])),
                    });
                    break;
            }
        }
        return r;
    }

    /// <summary>
    /// Only two opposite corners are set; P1 and P3 stay zero, so a box must be read as a rectangle
    /// and not passed to SpriteOf.
    /// </summary>
    private static Quad Box(float x0, float y0, float x1, float y1) => new() { P0 = new(x0, y0), P2 = new(x1, y1) };

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant culture keeps the
    /// decimal mark a point on every machine.
    /// </summary>
    private static string F(float v) => v.ToString("R", Inv);

    private static string Rgba(EngineColor c) => string.Join(' ', F(c.R), F(c.G), F(c.B), F(c.A));

    /// <summary>Records one frame the engine draws into it.</summary>
    public sealed class Recorder : IRenderer
    {
        /// <summary>
        /// Path to index in Record.Files. The comparison is ordinal, so paths differing only in
        /// case get separate entries.
        /// </summary>
        private readonly Dictionary<string, int> _files = new(StringComparer.Ordinal);

        public FloorRecord Record { get; private set; } = new();

        /// <summary>
        /// Starts a fresh record instead of emptying the old one, so a Record taken earlier keeps
        /// its frame. The index map must be cleared with it, since its numbers belong to the old
        /// Files list.
        /// </summary>
        public void Begin()
        {
            Record = new FloorRecord();
            _files.Clear();
        }

        public void Clear(Rect canvasRect, EngineColor color) =>
            Record.Commands.Add(new Command { Kind = Kind.Clear, Quad = Box(canvasRect.X, canvasRect.Y, canvasRect.XMax, canvasRect.YMax), Color = color });

        public void SetClip(Rect? canvasRect) => Record.Commands.Add(canvasRect is Rect r
            ? new Command { Kind = Kind.Clip, Quad = Box(r.X, r.Y, r.XMax, r.YMax) }
            : new Command { Kind = Kind.Unclip });

        public void DrawQuad(Texture texture, in Quad quad)
        {
            // Pictures a, b, a get files 0, 1, 0. Without a path the lookup is skipped and -1
            // stands, which is right only for Texture.White; other textures without a path can't
            // be reloaded from disk, so their quads are left out.
            int file = -1;
            if (texture.FilePath is string path && !_files.TryGetValue(path, out file))
            {
                file = Record.Files.Count;
                Record.Files.Add(path);
                _files[path] = file;
            }
            else if (texture.FilePath is null && !ReferenceEquals(texture, Texture.White)) return;
            Record.Commands.Add(new Command { Kind = Kind.Quad, File = file, Quad = quad, Color = quad.Color });
        }

        public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, EngineColor color) =>
            Record.Commands.Add(new Command { Kind = Kind.Text, Text = text, Face = face, Size = size, Transform = transform, Color = color });

        public void End()
        {
        }
    }

    // ---- drawing it the plain MonoGame way ----

    /// <summary>A quad as SpriteBatch draws it, in canvas space (y up) seen through a vertical flip.</summary>
    public readonly record struct Sprite(XnaVector2 Position, XnaRectangle Source, float Rotation, XnaVector2 Scale, SpriteEffects Effects);

    /// <summary>
    /// A quad as one sprite: from its bottom-left corner, turned as its bottom edge, stretched to its sides;
    /// a mirrored quad starts from its top-left instead. The source is the pictures' pixels its corners cover.
    /// Null for a quad with no area.
    /// </summary>
    public static Sprite? SpriteOf(in Quad q, int textureWidth, int textureHeight)
    {
        // P0 to P3 is the bottom edge and P0 to P1 the left one. P2's position isn't read, so the
        // result is always a rectangle with these two side lengths.
        var across = q.P3 - q.P0;
        var up = q.P1 - q.P0;
        float w = across.Length(), h = up.Length();
        // Written as negations so that a NaN length is turned away along with zero.
        if (!(w > 0) || !(h > 0)) return null;
        // Min and max lose the direction in which the coordinates run; the flip effects below
        // restore it.
        float u0 = MathF.Min(q.Uv1.X, q.Uv2.X), u1 = MathF.Max(q.Uv1.X, q.Uv2.X);
        float v0 = MathF.Min(q.Uv1.Y, q.Uv0.Y), v1 = MathF.Max(q.Uv1.Y, q.Uv0.Y);
        // On a 256-pixel-wide texture, u from 0.25 to 0.5 gives X 64 and width 64. The minimum of
        // 1 keeps the scale below from dividing by zero.
        var src = new XnaRectangle((int)MathF.Round(u0 * textureWidth), (int)MathF.Round(v0 * textureHeight),
            Math.Max(1, (int)MathF.Round((u1 - u0) * textureWidth)), Math.Max(1, (int)MathF.Round((v1 - v0) * textureHeight)));
        var effects = SpriteEffects.None;
        if (q.Uv1.X > q.Uv2.X) effects |= SpriteEffects.FlipHorizontally;
        // Seen through the flip, a picture's top row lands at the sprite's origin side: the bottom edge is
        // drawn from the picture's last row unless the quad itself is mirrored or its coordinates run upwards.
        bool mirrored = across.X * up.Y - across.Y * up.X < 0;
        bool flipV = !mirrored;
        if (q.Uv1.Y > q.Uv0.Y) flipV = !flipV;
        if (flipV) effects |= SpriteEffects.FlipVertically;
        // SpriteBatch grows a sprite along its turned +Y. With P0 (0, 0), P3 (20, 0) and P1 (0,
        // 10) the cross product is 200 and P0 is the start; with P1 at (0, -10) it is -200, and
        // only a start at P1 covers the same area.
        var origin = mirrored ? q.P1 : q.P0;
        // Scale is canvas length per source pixel: a 50-unit edge from 100 pixels gives 0.5.
        return new Sprite(new XnaVector2(origin.X, origin.Y), src, MathF.Atan2(across.Y, across.X),
            new XnaVector2(w / src.Width, h / src.Height), effects);
    }

    /// <summary>
    /// Draws the record with SpriteBatch (canvas y up, through a flipping transform) and FontStashSharp: every
    /// picture its own texture, read the usual way, each quad one sprite, each text line one draw.
    /// </summary>
    public sealed class Player : IDisposable
    {
        private readonly FloorRecord _record;
        /// <summary>
        /// Parallel to the record's Files; null where the picture could not be loaded.
        /// </summary>
        private readonly Texture2D?[] _textures;
        private readonly Texture2D _white;
        private readonly FontLibrary _fonts;
        /// <summary>
        /// The device ignores ScissorRectangle unless the rasterizer state enables the test.
        /// Culling is off because the flip reverses the winding of the triangles.
        /// </summary>
        private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
        /// <summary>
        /// Maps y to CanvasHeight - y; the scale has to come before the translation.
        /// </summary>
        private static readonly XnaMatrix Flip = XnaMatrix.CreateScale(1, -1, 1) * XnaMatrix.CreateTranslation(0, CanvasRenderer.CanvasHeight, 0);

        public Player(GraphicsDevice device, FloorRecord record, string fontFolder)
        {
            _record = record;
            _textures = new Texture2D?[record.Files.Count];
            for (int i = 0; i < _textures.Length; i++)
            {
                // A picture that can't be opened or decoded leaves its slot null, and Draw skips
                // its quads while the rest still plays.
                try
                {
                    using var s = File.OpenRead(record.Files[i]);
                    // Premultiplied to suit BlendState.AlphaBlend, which expects colour already
                    // multiplied by alpha; Premultiplied does the same for tints.
                    _textures[i] = Texture2D.FromStream(device, s, DefaultColorProcessors.PremultiplyAlpha);
                }
                catch (Exception e) when (e is IOException or InvalidOperationException)
                {
                }
            }
            _white = new Texture2D(device, 1, 1);
            _white.SetData([XnaColor.White]);
            _fonts = FontLibrary.Load(fontFolder);
        }

        /// <summary>
        /// Begins and ends the batch itself, so the caller must pass one that is not already begun.
        /// The record is only read, so the same frame can be drawn repeatedly.
        /// </summary>
        public void Draw(SpriteBatch batch)
        {
            var device = batch.GraphicsDevice;
            bool open = false;
            void Begin(BlendState blend, RasterizerState raster)
            {
                batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, raster, null, Flip);
                open = true;
            }
            void End()
            {
                if (open) batch.End();
                open = false;
            }
            // Holds the current clip state across restarts of the batch, so a clear inside a clip
            // stays clipped.
            var raster = RasterizerState.CullNone;
            Begin(BlendState.AlphaBlend, raster);
            foreach (var c in _record.Commands)
            {
                switch (c.Kind)
                {
                    case Kind.Clear:
                        End();
                        // A solid clear overwrites what is there; a translucent one blends over
                        // it. It is drawn as a rectangle because it may cover just part of the
                        // canvas.
                        Begin(c.Color.A >= 1f ? BlendState.Opaque : BlendState.AlphaBlend, raster);
                        batch.Draw(_white, new XnaRectangle((int)c.Quad.P0.X, (int)c.Quad.P0.Y, (int)(c.Quad.P2.X - c.Quad.P0.X), (int)(c.Quad.P2.Y - c.Quad.P0.Y)), Premultiplied(c.Color));
                        End();
                        Begin(BlendState.AlphaBlend, raster);
                        break;
                    case Kind.Clip:
                        // Deferred sprites reach the device only at End, so the batch must be
                        // flushed before the scissor changes or earlier sprites would be cut by
                        // the new clip. Clips don't nest: each replaces the last, and Unclip
                        // removes clipping altogether.
                        End();
                        raster = _clipped;
                        device.ScissorRectangle = CanvasRenderer.ScissorOf(new Rect(c.Quad.P0.X, c.Quad.P0.Y, c.Quad.P2.X - c.Quad.P0.X, c.Quad.P2.Y - c.Quad.P0.Y));
                        Begin(BlendState.AlphaBlend, raster);
                        break;
                    case Kind.Unclip:
                        End();
                        raster = RasterizerState.CullNone;
                        Begin(BlendState.AlphaBlend, raster);
                        break;
                    case Kind.Quad:
                        var t = c.File < 0 ? _white : _textures[c.File];
                        if (t is not null) DrawQuad(batch, t, c.Quad, Premultiplied(c.Color));
                        break;
                    case Kind.Text:
                        DrawText(batch, c);
                        break;
                }
            }
            End();
        }

        private static void DrawQuad(SpriteBatch batch, Texture2D t, in Quad q, XnaColor color)
        {
            if (SpriteOf(q, t.Width, t.Height) is not { } s) return;
            batch.Draw(t, s.Position, s.Source, color, s.Rotation, XnaVector2.Zero, s.Scale, s.Effects, 0);
        }

        // A line at the size it shows at, as the game rasterises it, placed by its transform's turn and scale.
        private void DrawText(SpriteBatch batch, in Command c)
        {
            // The root of the determinant is the transform's average scale: size 20 under a
            // uniform scale of 2 has determinant 4 and shows at 40.
            float shown = c.Size * MathF.Sqrt(MathF.Abs(c.Transform.GetDeterminant()));
            // Drops lines too small to see, and NaN sizes; it also guards the division by shown
            // below.
            if (!(shown >= 0.5f) || string.IsNullOrEmpty(c.Text)) return;
            var font = _fonts.Font(c.Face, shown, out var scale);
            if (font is null) return;
            // The glyphs are already rasterised near the shown size, so the transform's
            // enlargement is taken back out: for 20 shown at 40 the factor is 0.5, times the
            // font's own scale.
            var m = Matrix3x2.CreateScale(c.Size / shown * scale) * c.Transform;
            var x = new Vector2(m.M11, m.M12);
            var y = new Vector2(m.M21, m.M22);
            // Rotation and positive scales can't express a mirrored transform, so a negative cross
            // product goes into the Y scale. Axes (1, 0) and (0, -1) give -1, which stands the
            // glyphs upright once Flip is applied.
            float sy = x.X * y.Y - x.Y * y.X < 0 ? -y.Length() : y.Length();
            font.DrawText(batch, c.Text, new XnaVector2(m.M31, m.M32), Premultiplied(c.Color), MathF.Atan2(x.Y, x.X), XnaVector2.Zero,
                new XnaVector2(x.Length(), sy));
        }

        /// <summary>
        /// Clamps first, then multiplies: (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0, 0.5).
        /// </summary>
        private static XnaColor Premultiplied(EngineColor c)
        {
            float a = Math.Clamp(c.A, 0f, 1f);
            return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
        }

        /// <summary>
        /// Releases what the constructor and field initialisers created; the graphics device and
        /// the SpriteBatch stay with the caller.
        /// </summary>
        public void Dispose()
        {
            foreach (var t in _textures) t?.Dispose();
            _white.Dispose();
            _fonts.Dispose();
            _clipped.Dispose();
        }
    }
}
