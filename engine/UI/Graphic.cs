using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// The base of everything drawn on a canvas: a colour (straight alpha), and whether the element
/// stops the pointer. Graphics draw in hierarchy order (later siblings and children on top).
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    internal Selectable? _tintSource;

    /// <summary>The colour multiplied into what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element stops the pointer (an alpha of 0 still does).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The texture drawn (the white texture for plain colour).</summary>
    public virtual Texture MainTexture => Texture.White;

    /// <summary>Draws the element's rectangle (local space, y up) through the world matrix.</summary>
    internal abstract void Draw(UiRenderContext ctx, in Matrix3x2 world, Rect rect, Color color);

    /// <summary>The colour of the selectable that tints this graphic (white when none).</summary>
    internal Color Tint
    {
        get
        {
            var s = _tintSource;
            return s is not null && s.IsAlive && s.IsActiveAndEnabled ? s.CurrentTint : Color.White;
        }
    }

    /// <summary>Emits a quad of the local rectangle (x0, y0)-(x1, y1); uvs of its bottom-left and top-right corners.</summary>
    internal static void EmitQuad(UiRenderContext ctx, Texture texture, in Matrix3x2 m, float x0, float y0, float x1, float y1,
        Vector2 uvBottomLeft, Vector2 uvTopRight, Color color)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f) return;
        var q = new Quad
        {
            P0 = Vector2.Transform(new Vector2(x0, y0), m),
            P1 = Vector2.Transform(new Vector2(x0, y1), m),
            P2 = Vector2.Transform(new Vector2(x1, y1), m),
            P3 = Vector2.Transform(new Vector2(x1, y0), m),
            Uv0 = uvBottomLeft,
            Uv1 = new Vector2(uvBottomLeft.X, uvTopRight.Y),
            Uv2 = uvTopRight,
            Uv3 = new Vector2(uvTopRight.X, uvBottomLeft.Y),
            Color = color,
        };
        ctx.DrawQuad(texture, in q);
    }
}
