namespace Brindlewick.Game;

/// <summary>
/// One dialogue script: who speaks ("Char", the portrait set and name plate), whether it closes and reports
/// by itself ("End" 1), the pose ("Ani"), the line numbers in order ("Serifu"), and the optional question
/// ("QueChk" 1 asks question "QueMoji" with one button per "QueBtn" caption). Scripts are shared and never changed.
/// </summary>
public sealed record Serifu_List(int Char, int End, int Ani, IReadOnlyList<int> Serifu, int QueChk, int QueMoji, IReadOnlyList<int> QueBtn)
{
    /// <summary>The seven keys of a script, in their order.</summary>
    public static readonly string[] Keys = ["Char", "End", "Ani", "Serifu", "QueChk", "QueMoji", "QueBtn"];

    /// <summary>Null when the script can be played, else what is wrong with it (a missing list).</summary>
    public string? Malformed =>
        Serifu is null ? "has no \"Serifu\" lines" : QueBtn is null ? "has no \"QueBtn\" captions" : null;
}
