using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Something the world cameras draw. Cameras draw renderers by <see cref="SortingOrder"/> (lower
/// first), then farther from the camera first, then in creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Draw order: higher draws on top, and wins pointer picks on its object's collider.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Layer 0..31, matched against <see cref="Camera.CullingMask"/>.</summary>
    public int Layer { get; set; }

    internal bool VisibleTo(Camera camera) => (camera.CullingMask & (1 << (Layer & 31))) != 0;

    /// <summary>Prepares drawing for one camera; false when nothing of it is in view.</summary>
    internal abstract bool Prepare(in CameraView view, out float distance);

    /// <summary>Draws what <see cref="Prepare"/> readied for the same camera.</summary>
    internal abstract void Draw(in CameraView view, IRenderer target);

    internal override void OnAttached() => GameObject.Engine.World.Add(this);

    internal override void OnRemoved() => GameObject.Engine.World.Remove(this);

    /// <summary>Sort distance of a world point: along the view axis when orthographic, straight-line when perspective.</summary>
    internal static float SortDistance(in CameraView view, Vector3 world) =>
        view.Ortho ? view.ToView(world).Z : Vector3.Distance(world, view.Position);
}
