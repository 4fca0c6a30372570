/*
 * Checks the geometry that images hand to the renderer by comparing quads with corners and texture
 * coordinates worked out by hand. Setup places an image with its bottom-left corner at (100, 100)
 * on a canvas and gives it a 30 x 30 sprite from a larger texture. A test then picks an image
 * type, renders through the headless host and passes the quads to AssertQuad, with Uv turning
 * sprite pixels into texture coordinates. Layout runs upwards while texture rows run downwards, so
 * the two helpers have to agree on that flip.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Engine.Tests.UI;

public class ImageTests
{
    // A 30 x 30 sprite at (10, 20) from the top-left of a 64 x 64 texture.
    private static readonly Rect Source = new(10, 20, 30, 30);

    /// <summary>
    /// Takes pixels from the sprite's bottom-left corner. V is flipped: Uv(0, 0) is (10/64, 50/64)
    /// and Uv(30, 30) is (40/64, 20/64).
    /// </summary>
    private static Vector2 Uv(float spriteX, float spriteYUp) => new((10 + spriteX) / 64f, (20 + 30 - spriteYUp) / 64f);

    /// <summary>
    /// Corner order is bottom-left, top-left, top-right, bottom-right. Positions are held to three
    /// decimals and texture coordinates, which are fractions of the texture, to four.
    /// </summary>
    private static void AssertQuad(Quad q, float x0, float y0, float x1, float y1, Vector2 uvBottomLeft, Vector2 uvTopRight)
    {
        const int digits = 3;
        Assert.Equal(x0, q.P0.X, digits);
        Assert.Equal(y0, q.P0.Y, digits);
        Assert.Equal(x0, q.P1.X, digits);
        Assert.Equal(y1, q.P1.Y, digits);
        Assert.Equal(x1, q.P2.X, digits);
        Assert.Equal(y1, q.P2.Y, digits);
        Assert.Equal(x1, q.P3.X, digits);
        Assert.Equal(y0, q.P3.Y, digits);
        Assert.Equal(uvBottomLeft.X, q.Uv0.X, 4);
        Assert.Equal(uvBottomLeft.Y, q.Uv0.Y, 4);
        Assert.Equal(uvTopRight.X, q.Uv2.X, 4);
        Assert.Equal(uvTopRight.Y, q.Uv2.Y, 4);
        Assert.Equal(uvBottomLeft.X, q.Uv1.X, 4);
        Assert.Equal(uvTopRight.Y, q.Uv1.Y, 4);
    }

    /// <summary>
    /// The border is given as left, bottom, right, top. The host is returned as well because the
    /// tests render through it.
    /// </summary>
    private static (HeadlessHost, Image) Setup(float w, float h, Vector4 border = default, float ppu = 100f)
    {
        var host = new HeadlessHost();
        var img = UiKit.Image("Panel", UiKit.Canvas(), 100, 100, w, h);
        img.Sprite = UiKit.Sprite(64, 64, Source, border, ppu);
        return (host, img);
    }

    [Fact]
    public void SlicedImageDrawsNineQuadsWithFixedCorners()
    {
        var (host, img) = Setup(100, 50, new Vector4(5, 6, 7, 8));
        img.Type = ImageType.Sliced;
        var quads = host.Render().Quads;
        Assert.Equal(9, quads.Count);
        Assert.All(quads, q => Assert.Same(img.Sprite!.Texture, q.Texture));
        // Borders of 5, 6, 7 and 8 keep their size on screen: 200 - 7 = 193 and 150 - 8 = 142. In
        // the sprite the same cuts fall at 30 - 7 = 23 and 30 - 8 = 22. Quads come row by row from
        // the bottom.
        float[] xs = { 100, 105, 193, 200 }, ys = { 100, 106, 142, 150 };
        float[] us = { 0, 5, 23, 30 }, vs = { 0, 6, 22, 30 };
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
            AssertQuad(quads[j * 3 + i].Quad, xs[i], ys[j], xs[i + 1], ys[j + 1], Uv(us[i], vs[j]), Uv(us[i + 1], vs[j + 1]));

        // Only the middle quad goes; the eight around it stay.
        img.FillCenter = false;
        Assert.Equal(8, host.Render().Quads.Count);
    }

    [Fact]
    public void SlicedBordersShrinkWhenTheRectIsSmallerThanThem()
    {
        var (host, img) = Setup(8, 10, new Vector4(5, 6, 7, 8));
        img.Type = ImageType.Sliced;
        var quads = host.Render().Quads;
        // Left and right share 8 px as 5 : 7, bottom and top share 10 as 6 : 8; nothing is left between them.
        Assert.Equal(4, quads.Count);
        // The left border becomes 8 * 5 / 12, about 3.33, and the bottom 10 * 6 / 14, about 4.29.
        // The texture coordinates still span the full 5 and 6 pixels, so the corners are squeezed,
        // not cropped.
        AssertQuad(quads[0].Quad, 100, 100, 100 + 8 * 5 / 12f, 100 + 10 * 6 / 14f, Uv(0, 0), Uv(5, 6));
        AssertQuad(quads[3].Quad, 100 + 8 * 5 / 12f, 100 + 10 * 6 / 14f, 108, 110, Uv(23, 22), Uv(30, 30));
    }

    [Fact]
    public void SlicedBordersFollowThePixelsPerUnit()
    {
        var (host, img) = Setup(100, 50, new Vector4(10, 10, 10, 10), ppu: 200);
        img.Type = ImageType.Sliced;
        // At 200 pixels per unit a border of 10 sprite pixels takes up 10 * 100 / 200 = 5, so the
        // first corner ends at 105.
        var q = host.Render().Quads[0].Quad;
        Assert.Equal(105f, q.P2.X, 3);
        Assert.Equal(105f, q.P2.Y, 3);
    }

    [Fact]
    public void TiledImageRepeatsAtNativeSizeAndCutsTheLastTiles()
    {
        var (host, img) = Setup(70, 40);
        img.Type = ImageType.Tiled;
        var quads = host.Render().Quads;
        // Columns of 30, 30 and 10 times rows of 30 and 10 make six tiles. A cut tile shows only
        // the matching part of the sprite instead of shrinking it.
        Assert.Equal(6, quads.Count);
        AssertQuad(quads[0].Quad, 100, 100, 130, 130, Uv(0, 0), Uv(30, 30));
        AssertQuad(quads[2].Quad, 160, 100, 170, 130, Uv(0, 0), Uv(10, 30));
        AssertQuad(quads[5].Quad, 160, 130, 170, 140, Uv(0, 0), Uv(10, 10));
    }

    [Fact]
    public void TiledImageWithBordersKeepsCornersAndRepeatsTheMiddle()
    {
        var (host, img) = Setup(100, 100, new Vector4(10, 10, 10, 10));
        img.Type = ImageType.Tiled;
        var quads = host.Render().Quads;
        // The 10 x 10 middle repeats 8 x 8 times, each edge 8 times, plus four corners.
        Assert.Equal(64 + 4 * 8 + 4, quads.Count);
        // The order matters here: the first quad is a middle tile and the last is the top-right
        // corner.
        AssertQuad(quads[0].Quad, 110, 110, 120, 120, Uv(10, 10), Uv(20, 20));
        AssertQuad(quads[^1].Quad, 190, 190, 200, 200, Uv(20, 20), Uv(30, 30));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 100, 100, 125, 150)]
    [InlineData(FillMethod.Horizontal, 1, 175, 100, 200, 150)]
    [InlineData(FillMethod.Vertical, 0, 100, 100, 200, 112.5f)]
    [InlineData(FillMethod.Vertical, 1, 100, 137.5f, 200, 150)]
    public void FilledImageShowsItsFractionFromTheOrigin(FillMethod method, int origin, float x0, float y0, float x1, float y1)
    {
        var (host, img) = Setup(100, 50);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = 0.25f;
        var q = host.Render().Quads.Single().Quad;
        // Turns the expected rectangle into sprite pixels. A quarter of the width, 25 of 100, is
        // 7.5 of 30, so the fill crops the picture and does not squash it.
        float fx0 = (x0 - 100) / 100 * 30, fx1 = (x1 - 100) / 100 * 30, fy0 = (y0 - 100) / 50 * 30, fy1 = (y1 - 100) / 50 * 30;
        AssertQuad(q, x0, y0, x1, y1, Uv(fx0, fy0), Uv(fx1, fy1));

        // An empty fill must produce no quad at all, not one of zero size.
        img.FillAmount = 0;
        Assert.Empty(host.Render().Quads);
    }

    [Fact]
    public void SimpleImageKeepsItsAspectByThePivot_PlainColourUsesTheWhiteTexture()
    {
        var (host, img) = Setup(100, 50);
        img.PreserveAspect = true;
        // The square sprite fits the height of 50, and the pivot on the left keeps it at the left
        // edge.
        AssertQuad(host.Render().Quads[0].Quad, 100, 100, 150, 150, Uv(0, 0), Uv(30, 30));
        // The position stays at 100 while the pivot moves to the right edge, so the rectangle now
        // spans 0 to 100.
        img.RectTransform.Pivot = new Vector2(1, 0);
        // Pivot on the right: the picture sits at the right of the rectangle (which moved left by its width).
        AssertQuad(host.Render().Quads[0].Quad, 50, 100, 100, 150, Uv(0, 0), Uv(30, 30));

        img.Sprite = null;
        img.Color = new Color(0, 1, 0, 1);
        var (tex, quad) = host.Render().Quads[0];
        Assert.Same(Texture.White, tex);
        Assert.Equal(new Color(0, 1, 0, 1), quad.Color);
    }

    [Fact]
    public void NativeSizeFollowsThePixelsPerUnit()
    {
        var (_, img) = Setup(10, 10, ppu: 50);
        img.SetNativeSize();
        // 30 sprite pixels at 50 pixels per unit give 30 * 100 / 50 = 60.
        Assert.Equal(new Vector2(60, 60), img.RectTransform.Size);
    }

    [Fact]
    public void GroupAlphaMultipliesTheColours_ZeroAlphaDrawsNothing()
    {
        var (host, img) = Setup(100, 50);
        img.Color = new Color(1, 1, 1, 0.8f);
        // The group sits on the parent, so its alpha has to reach the image through the hierarchy:
        // 0.8 * 0.5 = 0.4.
        var group = img.Transform.Parent!.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        Assert.Equal(0.4f, host.Render().Quads[0].Quad.Color.A, 4);
        group.Alpha = 0f;
        Assert.Empty(host.Render().Quads);
    }

    [Fact]
    public void RawImageShowsItsUvRect()
    {
        var host = new HeadlessHost();
        var raw = UiKit.Element("Shot", UiKit.Canvas(), 0, 0, 320, 568).AddComponent<RawImage>();
        raw.Texture = new Texture("(capture)", "/tmp/shot.png", 640, 1136);
        raw.UvRect = new Rect(0.5f, 0, 0.5f, 0.5f);
        var q = host.Render().Quads[0].Quad;
        // The rect selects the right half in U and 0 to 0.5 in V. V grows downwards, so the
        // bottom-left corner gets the larger V.
        Assert.Equal(new Vector2(0.5f, 0.5f), q.Uv0);
        Assert.Equal(new Vector2(1f, 0f), q.Uv2);
        raw.SetNativeSize();
        // The native size counts only the visible part: half of 640 and half of 1136.
        Assert.Equal(new Vector2(320, 568), raw.RectTransform.Size);
    }
}
