/*
 * Compares the height-to-width ratios of the base size and the screen, then shrinks one side of
 * the viewport to match; this happens in Start only, so a later resize is not refitted here.
 */
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>Fits its camera's viewport to the portrait base size at its first frame, aligned as set.</summary>
public class CameraPortRect : Behaviour
{
    public enum ALIGN
    {
        CENTER = 0,
        UP = 1,
        DOWN = 2,
        LEFT = 3,
        RIGTH = 4,
    }

    public float baseHeight = 1026.0f;
    public float baseWidth = 640.0f;
    public ALIGN screenAligh = ALIGN.CENTER;

    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera is null) return;
        float based = baseHeight / baseWidth;
        float screen = Screen.Height / (float)Screen.Width;
        var rect = camera.Rect;
        if (based > screen)
        {
            // The screen is relatively wider than the base: narrow the viewport.
            float w = screen / based;
            // Only the horizontal alignments apply here; UP and DOWN match no case, so the camera
            // keeps the rect it had.
            switch (screenAligh)
            {
                case ALIGN.CENTER: rect = new Rect((1 - w) * 0.5f, 0, w, 1); break;
                case ALIGN.LEFT: rect = new Rect(0, 0, w, 1); break;
                case ALIGN.RIGTH: rect = new Rect(1 - w, 0, w, 1); break;
            }
        }
        else
        {
            // On 1080x1920, 1.603 / 1.778 gives h of about 0.902, so CENTER starts at y = 0.049
            // and UP at 0.098. LEFT and RIGTH match no case below and leave the rect unchanged.
            float h = based / screen;
            switch (screenAligh)
            {
                case ALIGN.CENTER: rect = new Rect(0, (1 - h) * 0.5f, 1, h); break;
                case ALIGN.DOWN: rect = new Rect(0, 0, 1, h); break;
                case ALIGN.UP: rect = new Rect(0, 1 - h, 1, h); break;
            }
        }
        camera.Rect = rect;
    }
}
