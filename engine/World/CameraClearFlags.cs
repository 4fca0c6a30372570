using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the viewport with <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps what lower cameras drew (there is no depth buffer to clear).</summary>
    DepthOnly,
    /// <summary>Clears nothing.</summary>
    Nothing,
}
