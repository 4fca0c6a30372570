using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game.Tests;

/// <summary>A renderer that draws nothing and counts the calls, for steady-frame allocation checks.</summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Calls;
    public void Begin() { }
    public void Clear(Rect canvasRect, Color color) => Calls++;
    public void SetClip(Rect? canvasRect) { }
    public void DrawQuad(Texture texture, in Quad quad) => Calls++;
    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color) => Calls++;
    public void End() { }
}
