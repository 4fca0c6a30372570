/*
 * Checks that a FloorRecord keeps what a frame shows, both when its quads are redrawn as sprites
 * and when it goes through a file. The theory turns a quad into a sprite with
 * FloorRecord.SpriteOf, works out with Lands where the sprite's picture points fall, and compares
 * them with the quad's own corners. The fact renders a small canvas into a Recorder, saves the
 * record, loads it again and compares the two.
 */
using System.Numerics;
using Brindlewick.Desktop.Bench;
using Brindlewick.Engine;
using SpriteEffects = Microsoft.Xna.Framework.Graphics.SpriteEffects;

namespace Brindlewick.Desktop.Tests;

public class FloorRecordTests
{
    /// <summary>
    /// Texture coordinates with v running down, while the canvas runs y up: an upright quad
    /// therefore pairs its lowest point with BL, v = 1.
    /// </summary>
    private static readonly Vector2 BL = new(0, 1), TL = new(0, 0), TR = new(1, 0), BR = new(1, 1);

    private static Quad Q(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3) =>
        new() { P0 = p0, P1 = p1, P2 = p2, P3 = p3, Uv0 = uv0, Uv1 = uv1, Uv2 = uv2, Uv3 = uv3, Color = Color.White };

    /// <summary>
    /// The mirrored cases move the points and keep the coordinates, while the last one keeps the
    /// upright points and swaps v, so a flip has to be found from either side.
    /// </summary>
    public static TheoryData<string, Quad> Quads => new()
    {
        { "upright", Q(new(10, 20), new(10, 60), new(40, 60), new(40, 20), BL, TL, TR, BR) },
        { "mirrored left to right", Q(new(40, 20), new(40, 60), new(10, 60), new(10, 20), BL, TL, TR, BR) },
        { "mirrored top to bottom", Q(new(10, 60), new(10, 20), new(40, 20), new(40, 60), BL, TL, TR, BR) },
        { "turned a quarter", Q(new(0, 0), new(-40, 0), new(-40, 30), new(0, 30), BL, TL, TR, BR) },
        { "a frame of a sheet", Q(new(5, 5), new(5, 25), new(25, 25), new(25, 5), new(0.25f, 0.5f), new(0.25f, 0), new(0.5f, 0), new(0.5f, 0.5f)) },
        { "coordinates running up", Q(new(10, 20), new(10, 60), new(40, 60), new(40, 20), TL, BL, BR, TR) },
    };

    // Where SpriteBatch puts a point of the source (in source pixels from its top-left), seen on the canvas.
    private static Vector2 Lands(FloorRecord.Sprite s, float tx, float ty)
    {
        // A flip mirrors the picture inside its own rectangle and leaves Position alone: in a
        // source 64 wide, the point at 10 is drawn at 54.
        float lx = (s.Effects & SpriteEffects.FlipHorizontally) != 0 ? s.Source.Width - tx : tx;
        float ly = (s.Effects & SpriteEffects.FlipVertically) != 0 ? s.Source.Height - ty : ty;
        var local = new Vector2(lx * s.Scale.X, ly * s.Scale.Y);
        // Scale comes before rotation, and the turn is about Position, because no origin is
        // subtracted from the local point.
        float c = MathF.Cos(s.Rotation), n = MathF.Sin(s.Rotation);
        return new Vector2(s.Position.X + local.X * c - local.Y * n, s.Position.Y + local.X * n + local.Y * c);
    }

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_as_a_sprite_puts_each_corner_of_its_picture_where_the_quad_has_it(string name, Quad q)
    {
        // The texture is wider than it is high, so a mix-up of the two sizes shows. A null sprite
        // fails the test here.
        var s = FloorRecord.SpriteOf(q, 64, 32)!.Value;
        (Vector2 At, Vector2 Uv)[] corners = [(q.P0, q.Uv0), (q.P1, q.Uv1), (q.P2, q.Uv2), (q.P3, q.Uv3)];
        // The smallest u and v are the source rectangle's top-left. For the frame of a sheet that
        // is (0.25, 0), so the corner (0.5, 0.5) becomes pixel (16, 16).
        float u0 = corners.Min(c => c.Uv.X), v0 = corners.Min(c => c.Uv.Y);
        foreach (var (at, uv) in corners)
        {
            // The corner's coordinates, in pixels of the source rectangle.
            float tx = (uv.X - u0) * 64, ty = (uv.Y - v0) * 32;
            var landed = Lands(s, tx, ty);
            // The small tolerance is for the float sine and cosine, which don't give exact zeros
            // at a quarter turn.
            Assert.True(Vector2.Distance(at, landed) < 1e-3f, $"{name}: picture point ({uv.X}, {uv.Y}) lands at {landed}, the quad has it at {at}");
        }
    }

    [Fact]
    public void A_recorded_frame_reads_back_the_same_in_the_same_order()
    {
        var host = new HeadlessHost();
        var canvas = new GameObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var view = new GameObject("View", rect: true, canvas.Transform);
        // The mask is there to make the renderer emit the Clip command that is looked for after
        // loading.
        view.AddComponent<RectMask2D>();
        view.RectTransform!.SizeDelta = new Vector2(300, 200);
        var picture = new GameObject("Picture", rect: true, view.Transform).AddComponent<Image>();
        // The test never creates this picture; it only needs the path to come back through the
        // record's file list.
        picture.Sprite = new Sprite("p", new Texture("Sprite/p", "/tmp/p.png", 32, 32), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f));
        var label = new GameObject("Label", rect: true, view.Transform).AddComponent<Text>();
        label.Value = "いらっしゃいませ 12 345";
        // Keeps the label from wrapping at its own width, since a single Text command is expected
        // below.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var recorder = new FloorRecord.Recorder();
        host.Engine.Render(recorder);
        // The process id keeps test runs going on at the same time from writing to one another's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"brindlewick-floor-test-{Environment.ProcessId}.txt");
        try
        {
            recorder.Record.Save(path);
            var back = FloorRecord.Load(path);
            Assert.Equal(recorder.Record.Files, back.Files);
            Assert.Equal(recorder.Record.Commands.Select(c => c.Kind), back.Commands.Select(c => c.Kind));
            Assert.Contains(back.Commands, c => c.Kind == FloorRecord.Kind.Clip);
            var text = Assert.Single(back.Commands, c => c.Kind == FloorRecord.Kind.Text);
            Assert.Equal("いらっしゃいませ 12 345", text.Text);
            var original = recorder.Record.Commands.First(c => c.Kind == FloorRecord.Kind.Text);
            // Compared without a tolerance: numbers that lose digits in the file would fail here.
            Assert.Equal(original.Transform, text.Transform);
            // File is an index into Files, so quads with a negative one are passed over before it
            // is used.
            var quad = back.Commands.First(c => c.Kind == FloorRecord.Kind.Quad && c.File >= 0);
            Assert.Equal("/tmp/p.png", back.Files[quad.File]);
            Assert.Equal(recorder.Record.Commands.First(c => c.Kind == FloorRecord.Kind.Quad && c.File >= 0).Quad, quad.Quad);
        }
        finally
        {
            // File.Delete accepts a missing file, so a failed Save still reports its own error.
            File.Delete(path);
        }
    }
}
