/*
 * Keeps two clip states, the one wanted and the one last sent to the renderer, and compares them
 * before each draw. Begin must precede the draws and End follow them, as the renderer is held only
 * in between. A clip replaced before anything is drawn never reaches the renderer.
 */
using System.Numerics;
using UiText = Brindlewick.Engine.Text;

namespace Brindlewick.Engine;

/// <summary>Forwards draws to the renderer, emitting clip changes only when a draw needs them.</summary>
internal sealed class UiRenderContext
{
    private IRenderer? _renderer;
    private bool _wantClip;
    private Rect _want;
    private bool _emittedClip;
    private Rect _emitted;

    public bool HasClip => _wantClip;

    public Rect Clip => _want;

    /// <summary>
    /// The renderer must arrive unclipped, because unclipped draws send no clip change at first.
    /// </summary>
    public void Begin(IRenderer renderer)
    {
        _renderer = renderer;
        _wantClip = false;
        _emittedClip = false;
    }

    public void SetClip(bool has, Rect rect)
    {
        _wantClip = has;
        _want = rect;
    }

    private void Sync()
    {
        // Rectangles count only while clipping is wanted; two unclipped states match whatever they
        // hold.
        if (_wantClip == _emittedClip && (!_wantClip || _want == _emitted)) return;
        _renderer!.SetClip(_wantClip ? _want : null);
        _emittedClip = _wantClip;
        _emitted = _want;
    }

    public void DrawQuad(Texture texture, in Quad quad)
    {
        Sync();
        _renderer!.DrawQuad(texture, in quad);
    }

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color)
    {
        Sync();
        _renderer!.DrawText(text, face, size, in transform, color);
    }

    public void DrawText(string text, FontFace face, float size, in Matrix3x2 transform, Color color, float rasterSize)
    {
        Sync();
        _renderer!.DrawText(text, face, size, in transform, color, rasterSize);
    }

    public void End()
    {
        // A clip that was set but never drawn with needs no reset.
        if (_emittedClip) _renderer!.SetClip(null);
        _emittedClip = false;
        _renderer = null;
    }
}
