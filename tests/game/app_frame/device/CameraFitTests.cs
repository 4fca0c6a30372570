/*
 * Checks how a camera's viewport is shrunk to keep a 640 x 1026 portrait area on canvases of other
 * shapes. One theory sets the canvas size, steps the host so the fitting component runs, and
 * compares the resulting rectangle in fractions of the canvas.
 */
using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests.app_frame.device;

[Collection("GameState")]
public class CameraFitTests
{
    /// <summary>
    /// Height share left on a 1136-high canvas: 1026 / 1136 is about 0.903, so centring leaves
    /// about 0.048 below and above.
    /// </summary>
    private const float Tall = 1026f / 1136f;

    // A negative x means the viewport the scene set is left as it was.
    [Theory]
    [InlineData(640, 1026, CameraPortRect.ALIGN.CENTER, 0f, 0f, 1f, 1f)]
    [InlineData(640, 1136, CameraPortRect.ALIGN.CENTER, 0f, (1 - Tall) / 2, 1f, Tall)]
    [InlineData(640, 1136, CameraPortRect.ALIGN.UP, 0f, 1 - Tall, 1f, Tall)]
    [InlineData(640, 1136, CameraPortRect.ALIGN.DOWN, 0f, 0f, 1f, Tall)]
    [InlineData(640, 1136, CameraPortRect.ALIGN.LEFT, -1f, 0f, 0f, 0f)]
    [InlineData(1280, 1026, CameraPortRect.ALIGN.CENTER, 0.25f, 0f, 0.5f, 1f)]
    [InlineData(1280, 1026, CameraPortRect.ALIGN.LEFT, 0f, 0f, 0.5f, 1f)]
    [InlineData(1280, 1026, CameraPortRect.ALIGN.RIGTH, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(1280, 1026, CameraPortRect.ALIGN.UP, -1f, 0f, 0f, 0f)]
    public void The_viewport_fits_the_portrait_base_on_the_side_it_is_aligned_to(
        int width, int height, CameraPortRect.ALIGN align, float x, float y, float w, float h)
    {
        var host = GameHostFixture.Create();
        // An unusual starting rectangle, so an untouched viewport cannot be mistaken for a
        // computed one.
        var set = new Rect(0.1f, 0.2f, 0.3f, 0.4f);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Rect = set;
        camera.GameObject.AddComponent<CameraPortRect>().screenAligh = align;
        var canvas = RectTransform.CanvasSize;
        try
        {
            RectTransform.CanvasSize = new Vector2(width, height);
            host.Step();
        }
        finally
        {
            // The canvas size is static and outlives this test, so it is put back even when the
            // step throws.
            RectTransform.CanvasSize = canvas;
        }

        var expected = x < 0 ? set : new Rect(x, y, w, h);
        var r = camera.Rect;
        Assert.Equal(expected.X, r.X, 4);
        Assert.Equal(expected.Y, r.Y, 4);
        Assert.Equal(expected.Width, r.Width, 4);
        Assert.Equal(expected.Height, r.Height, 4);
    }
}
