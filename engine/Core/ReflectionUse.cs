namespace Brindlewick.Engine;

/// <summary>
/// Counts the engine's trips into reflection (type member searches, reflective gets and sets, delegate
/// compiles) on the calling thread. Each is made once per member or method and cached, so a scene
/// loaded again, a template built again or a repeated call by name adds nothing.
/// </summary>
public static class ReflectionUse
{
    [ThreadStatic] private static long _count;

    /// <summary>Trips into reflection made on this thread so far.</summary>
    public static long OnThisThread => _count;

    internal static void Note() => _count++;
}
