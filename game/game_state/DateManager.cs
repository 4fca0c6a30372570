namespace Brindlewick.Game;

/// <summary>The process-wide game state.</summary>
public partial class DateManager
{
    /// <summary>The text language: 0 Japanese, 1 English, 2 traditional Chinese.</summary>
    public static int Word = 0;
}
