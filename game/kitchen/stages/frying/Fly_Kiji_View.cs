using System.Numerics;
using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Draws a frying piece's two faces as the flat pictures they are: the face turned toward the viewer
/// shows, squashed by how far it is turned away, so a piece turning over shows its other face. The
/// pieces are posed in the tilted pot's space; the faces stay upright on screen.
/// </summary>
public class Fly_Kiji_View : Behaviour
{
    public SpriteRenderer? _ue, _sita;

    /// <summary>Sorting order of the nearest piece; farther pieces draw under it.</summary>
    public int _order = 20;

    // How much the face of a piece lying flat in the pot is turned toward the viewer.
    private const float Rest = 0.7071f;

    protected override void LateUpdate()
    {
        var rot = Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        float d = -up.Z;
        float k = MathF.Max(0.08f, MathF.Min(1.4f, MathF.Abs(d) / Rest));
        var upright = Quaternion.Inverse(rot);
        int order = _order - (int)MathF.Round(Transform.Position.Z * 10);
        Face(_ue, d >= 0, upright, k, order);
        Face(_sita, d < 0, upright, k, order);
    }

    private static void Face(SpriteRenderer? r, bool shown, Quaternion upright, float k, int order)
    {
        if (r is null) return;
        if (r.Enabled != shown) r.Enabled = shown;
        if (!shown) return;
        var t = r.Transform;
        t.LocalRotation = upright;
        t.LocalScale = new Vector3(1, k, 1);
        r.SortingOrder = order;
    }
}
