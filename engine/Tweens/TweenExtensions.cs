using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>
/// Tween shortcuts on transforms, rect transforms and anything with a colour or an alpha. The
/// transform (or the colour or alpha holder) is the tween's target.
/// </summary>
public static class TweenExtensions
{
    // ---- position ----

    /// <summary>Moves the world position to end.</summary>
    public static Tweener DoMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Vector3(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>Moves the world x to end.</summary>
    public static Tweener DoMoveX(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.Position.X, x => { var p = t.Position; p.X = x; t.Position = p; }, end, duration);

    /// <summary>Moves the world y to end.</summary>
    public static Tweener DoMoveY(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.Position.Y, y => { var p = t.Position; p.Y = y; t.Position = p; }, end, duration);

    /// <summary>Moves the world z to end.</summary>
    public static Tweener DoMoveZ(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.Position.Z, z => { var p = t.Position; p.Z = z; t.Position = p; }, end, duration);

    /// <summary>Moves the local position to end.</summary>
    public static Tweener DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.Vector3(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Moves the local x to end.</summary>
    public static Tweener DoLocalMoveX(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalPosition.X, x => { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves the local y to end.</summary>
    public static Tweener DoLocalMoveY(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalPosition.Y, y => { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves the local z to end.</summary>
    public static Tweener DoLocalMoveZ(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalPosition.Z, z => { var p = t.LocalPosition; p.Z = z; t.LocalPosition = p; }, end, duration);

    // ---- scale ----

    /// <summary>Scales the local scale to end.</summary>
    public static Tweener DoScale(this Transform t, Vector3 end, float duration) =>
        Tweens.Vector3(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>Scales the local scale to (end, end, end).</summary>
    public static Tweener DoScale(this Transform t, float end, float duration) =>
        t.DoScale(new Vector3(end), duration);

    /// <summary>Scales the local x scale to end.</summary>
    public static Tweener DoScaleX(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalScale.X, x => { var s = t.LocalScale; s.X = x; t.LocalScale = s; }, end, duration);

    /// <summary>Scales the local y scale to end.</summary>
    public static Tweener DoScaleY(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalScale.Y, y => { var s = t.LocalScale; s.Y = y; t.LocalScale = s; }, end, duration);

    /// <summary>Scales the local z scale to end.</summary>
    public static Tweener DoScaleZ(this Transform t, float end, float duration) =>
        Tweens.Float(t, () => t.LocalScale.Z, z => { var s = t.LocalScale; s.Z = z; t.LocalScale = s; }, end, duration);

    // ---- rotation ----

    /// <summary>Turns the world rotation to the Euler angles (degrees).</summary>
    public static Tweener DoRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotation(t, local: false, endEuler, duration, mode);

    /// <summary>Turns the local rotation to the Euler angles (degrees).</summary>
    public static Tweener DoLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweens.Rotation(t, local: true, endEuler, duration, mode);

    // ---- punch ----

    /// <summary>
    /// Punches the local position by punch and springs back to where it was: vibrato swings per
    /// second (at least one out and back), elasticity 0..1 how far each swing passes the start.
    /// </summary>
    public static Tweener DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by punch and springs back (see <see cref="DoPunchPosition"/>).</summary>
    public static Tweener DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local Euler angles (degrees) by punch and springs back (see <see cref="DoPunchPosition"/>).</summary>
    public static Tweener DoPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Quaternion start = default;
        // Offsets are applied to the rotation held at the start, so angles never wrap mid-swing.
        return Tweens.Punch(t, () => { start = t.LocalRotation; return Vector3.Zero; },
            v => t.LocalRotation = Mathf.Euler(v) * start, punch, duration, vibrato, elasticity);
    }

    // ---- paths ----

    /// <summary>
    /// Moves the world position through the points, starting where it stands: a Catmull-Rom curve
    /// (or straight segments) at even speed, measured with resolution samples per segment.
    /// </summary>
    public static Tweener DoPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10) =>
        Tweens.Path(t, () => t.Position, v => t.Position = v, path, duration, pathType, resolution);

    /// <summary>Moves the local position through the points, starting where it stands (see <see cref="DoPath"/>).</summary>
    public static Tweener DoLocalPath(this Transform t, Vector3[] path, float duration, PathType pathType = PathType.CatmullRom, int resolution = 10) =>
        Tweens.Path(t, () => t.LocalPosition, v => t.LocalPosition = v, path, duration, pathType, resolution);

    // ---- control by target ----

    /// <summary>Kills the tweens of this transform; with complete, each first jumps to its end. Returns how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tweens.Kill(t, complete);

    /// <summary>Pauses the tweens of this transform. Returns how many.</summary>
    public static int DoPause(this Transform t) => Tweens.Pause(t);

    /// <summary>Resumes the paused tweens of this transform. Returns how many.</summary>
    public static int DoPlay(this Transform t) => Tweens.Play(t);

    // ---- rect transforms ----

    /// <summary>Moves the anchored position to end.</summary>
    public static Tweener DoAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Tweens.Vector2(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration);

    /// <summary>Moves the anchored x to end.</summary>
    public static Tweener DoAnchorPosX(this RectTransform t, float end, float duration) =>
        Tweens.Float(t, () => t.AnchoredPosition.X, x => t.AnchoredPosition = new Vector2(x, t.AnchoredPosition.Y), end, duration);

    /// <summary>Moves the anchored y to end.</summary>
    public static Tweener DoAnchorPosY(this RectTransform t, float end, float duration) =>
        Tweens.Float(t, () => t.AnchoredPosition.Y, y => t.AnchoredPosition = new Vector2(t.AnchoredPosition.X, y), end, duration);

    /// <summary>Changes the size delta to end.</summary>
    public static Tweener DoSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tweens.Vector2(t, () => t.SizeDelta, v => t.SizeDelta = v, end, duration);

    // ---- colour and alpha ----

    /// <summary>Tweens the colour (alpha included) to end.</summary>
    public static Tweener DoColor(this IColorTarget target, Color end, float duration) =>
        Tweens.Color(target, () => target.Color, c => target.Color = c, end, duration);

    /// <summary>Fades the colour's alpha to end, leaving red, green and blue alone.</summary>
    public static Tweener DoFade(this IColorTarget target, float end, float duration) =>
        Tweens.Float(target, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), end, duration);

    /// <summary>Fades the alpha to end.</summary>
    public static Tweener DoFade(this IAlphaTarget target, float end, float duration) =>
        Tweens.Float(target, () => target.Alpha, a => target.Alpha = a, end, duration);
}
