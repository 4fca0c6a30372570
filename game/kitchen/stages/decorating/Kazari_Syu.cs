namespace Brindlewick.Game;

/// <summary>The kind of a thing placed on a decorated sweet, as the decoration record stores it.</summary>
public static class Kazari_Syu
{
    /// <summary>A piped cream blob.</summary>
    public const int Syu_Cream = 0;

    /// <summary>An ingredient piece.</summary>
    public const int Syu_Zairyou = 1;
}
