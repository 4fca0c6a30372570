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
    public static int Bounded(string key, int value, int max) => InRange(key, value, 0, max, null);

    /// <summary>
    /// An int read from the save, inside min..max: outside, it is cut to the nearer end or, when
    /// <paramref name="refused"/> is given, read as that; either with one warning naming the key.
    /// </summary>
    public static int InRange(string key, int value, int min, int max, int? refused)
    {
        if (value >= min && value <= max) return value;
        int read = refused ?? Math.Clamp(value, min, max);
        string beyond = refused is null ? "beyond what the game makes" : "not a value the game makes";
        Log.Warning($"Save: {key} is {value}, {beyond} ({min}..{max}); read as {read}.");
        return read;
    }

    /// <summary>An instant (a Tick_Text) read from the save; text that is not one reads as unset, with one warning naming the key.</summary>
    public static string Instant(string key, string text)
    {
        if (text.Length == 0 || DateManager.Tick_Text_TryRead(text, out _)) return text;
        Log.Warning($"Save: {key} is \"{text}\", not an instant; read as unset.");
        return "";
    }

    /// <summary>A decoration's coordinate: a number that is not finite reads as 0, with one warning naming the key.</summary>
    public static float Finite(string key, float value)
    {
        if (float.IsFinite(value)) return value;
        Log.Warning($"Save: {key} is {value}, not a position; read as 0.");
        return 0f;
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
