using System.Numerics;

namespace Brindlewick.Engine;

/// <summary>The two CJK faces; Latin text uses whichever is current.</summary>
public enum FontFace
{
    /// <summary>The Japanese face.</summary>
    Japanese,
    /// <summary>The traditional Chinese face.</summary>
    TraditionalChinese,
}
