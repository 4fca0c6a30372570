using System.Numerics;

namespace Brindlewick.Desktop.Platform;

/// <summary>Where the portrait canvas sits in the window, and the window's first size.</summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float CanvasWidth = 640f;
    public const float CanvasHeight = 1136f;

    /// <summary>Canvas pixels per window pixel.</summary>
    public float Scale => Width / CanvasWidth;

    /// <summary>The largest canvas-shaped rectangle centred in the window; bars fill the rest.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, CanvasWidth, CanvasHeight);
        float scale = MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight);
        float w = CanvasWidth * scale, h = CanvasHeight * scale;
        return new Letterbox((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    /// <summary>A window point (pixels, y down) as a canvas point (pixels, y up from the bottom-left).</summary>
    public Vector2 ToCanvas(float windowX, float windowY)
    {
        float s = Scale <= 0 ? 1 : Scale;
        return new Vector2((windowX - X) / s, CanvasHeight - (windowY - Y) / s);
    }

    /// <summary>A canvas point (pixels, y up) as a window point (pixels, y down).</summary>
    public Vector2 ToWindow(Vector2 canvas)
    {
        float s = Scale <= 0 ? 1 : Scale;
        return new Vector2(X + canvas.X * s, Y + (CanvasHeight - canvas.Y) * s);
    }

    /// <summary>
    /// The window's first size: about 85% of the display's height at the canvas's aspect, narrowed to fit
    /// a display that is not tall enough, never below a tenth of the canvas.
    /// </summary>
    public static (int Width, int Height) InitialWindowSize(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return (480, 852);
        float h = displayHeight * 0.85f;
        float w = h * CanvasWidth / CanvasHeight;
        float maxW = displayWidth * 0.95f;
        if (w > maxW)
        {
            w = maxW;
            h = w * CanvasHeight / CanvasWidth;
        }
        return (Math.Max(64, (int)MathF.Round(w)), Math.Max(114, (int)MathF.Round(h)));
    }
}
