using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;

namespace Brindlewick.Engine;

/// <summary>Loads resources by path from the running engine's library, like the usual engines.</summary>
public static class Resources
{
    private static ResourceLibrary Lib => GameEngine.Require().Services.Resources;

    /// <summary>A sprite by path, or null.</summary>
    public static Sprite? LoadSprite(string path) => Lib.LoadSprite(path);

    /// <summary>Every frame of a sprite sheet, or an empty array.</summary>
    public static Sprite[] LoadAllSprites(string path) => Lib.LoadAllSprites(path) ?? Array.Empty<Sprite>();

    /// <summary>A sound clip by path, or null.</summary>
    public static AudioClip? LoadClip(string path) => Lib.LoadClip(path);

    /// <summary>Every sound clip directly in a folder.</summary>
    public static AudioClip[] LoadAllClips(string folder) => Lib.LoadAllClips(folder);

    /// <summary>True when a resource exists at the path.</summary>
    public static bool Exists(string path) => Lib.Exists(path);
}
