using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>Draws a texture (such as a screenshot) with a UV rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture, or null for a plain colour rectangle.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 from the texture's top-left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <inheritdoc />
    public override Texture MainTexture => Texture ?? global::Brindlewick.Engine.Texture.White;

    /// <summary>Sizes the rectangle to the shown part of the texture in pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture is null) return;
        RectTransform.SetSize(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    internal override void Draw(UiRenderContext ctx, in Matrix3x2 world, Rect rect, Color color)
    {
        var uv = UvRect;
        EmitQuad(ctx, MainTexture, world, rect.X, rect.Y, rect.XMax, rect.YMax, new Vector2(uv.X, uv.YMax),
            new Vector2(uv.XMax, uv.Y), color);
    }
}
