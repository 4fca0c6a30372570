using Brindlewick.Engine;

namespace Brindlewick.Game;

/// <summary>
/// Reads of the save that check what the file holds: a value of the wrong type (text where a number belongs)
/// reads as unset, with one warning naming the key, and the save it came from is kept aside before the next
/// save writes over it, so the backup holding the good value survives.
/// </summary>
internal static class SaveReads
{
    public static int Int(string key) => Checked(key, StoredType.Int) ? Prefs.GetInt(key) : 0;

    public static float Float(string key) => Checked(key, StoredType.Float) ? Prefs.GetFloat(key) : 0f;

    public static string Text(string key) => Checked(key, StoredType.String) ? Prefs.GetString(key) : "";

    // Keys already reported: a key read twice is reported once.
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    internal static void ResetStatics() => Reported.Clear();

    private static bool Checked(string key, StoredType want)
    {
        var held = Prefs.TypeOf(key);
        if (held == want || held == StoredType.None) return true;
        if (Reported.Add(key))
        {
            string what = $"{key} holds {Name(held)} where {Name(want)} belongs";
            Log.Warning($"Save: {what}; read as unset.");
            Prefs.KeepLoadedAside(what);
        }
        return false;
    }

    private static string Name(StoredType t) => t switch
    {
        StoredType.Int => "a whole number",
        StoredType.Float => "a number",
        _ => "text",
    };

    /// <summary>A count read from the save, cut to 0..max with one warning naming the key.</summary>
    public static int Bounded(string key, int value, int max)
    {
        if (value >= 0 && value <= max) return value;
        int cut = Math.Clamp(value, 0, max);
        Log.Warning($"Save: {key} is {value}, beyond what the game makes (0..{max}); read as {cut}.");
        return cut;
    }

    /// <summary>Text read from the save, cut to <paramref name="max"/> characters with one warning naming the key.</summary>
    public static string Bounded(string key, string value, int max)
    {
        if (value.Length <= max) return value;
        int n = max;
        // Never split a surrogate pair.
        if (char.IsHighSurrogate(value[n - 1])) n--;
        Log.Warning($"Save: {key} is {value.Length} characters long, beyond what the game writes; cut to {n}.");
        return value[..n];
    }
}
