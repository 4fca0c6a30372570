using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brindlewick.Engine;

/// <summary>
/// The save file's encoding. UTF-8 text, '\n' line ends:
/// <code>
/// BRINDLEWICK-SAVE 1
/// i	key	123
/// f	key	-1.5E-07
/// s	key	text
/// SHA256 &lt;64 lowercase hex digits&gt;
/// </code>
/// The first line names the format and its version. Each entry is type ('i', 'f' or 's'), tab, key, tab, value,
/// sorted by key (ordinal) so that two saves of the same contents are byte-identical. Keys and string values escape
/// backslash, tab, CR and LF as \\ \t \r \n, and every other control character or unpaired surrogate as \uXXXX,
/// so any .NET string survives, including a half emoji cut by a length limit. Floats use the invariant culture in
/// their shortest round-trip form ("NaN", "Infinity", "-Infinity" and "-0" included). The last line is the SHA-256
/// of every byte before it; a file that does not end with a matching trailer is damaged (a cut write, a garbled
/// disk block or a hand edit).
/// </summary>
internal static class SaveFileFormat
{
    public const int Version = 1;
    private const string Magic = "BRINDLEWICK-SAVE";
    private const string TrailerPrefix = "SHA256 ";

    private static readonly UTF8Encoding Utf8Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(KeyValueTable table)
    {
        var entries = table.Entries.ToList();
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));

        var text = new StringBuilder(64 + entries.Count * 32);
        text.Append(Magic).Append(' ').Append(Version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in entries)
        {
            switch (value.Kind)
            {
                case StoredKind.Int:
                    text.Append("i\t");
                    Escape(text, key);
                    text.Append('\t').Append(value.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case StoredKind.Float:
                    text.Append("f\t");
                    Escape(text, key);
                    text.Append('\t').Append(value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append("s\t");
                    Escape(text, key);
                    text.Append('\t');
                    Escape(text, value.String!);
                    break;
            }
            text.Append('\n');
        }

        var body = Utf8Strict.GetBytes(text.ToString());
        var trailer = Encoding.ASCII.GetBytes(TrailerPrefix + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        var file = new byte[body.Length + trailer.Length];
        body.CopyTo(file, 0);
        trailer.CopyTo(file, body.Length);
        return file;
    }

    /// <summary>
    /// The format version a file's first line names, when that line is the save header with a number (whatever the
    /// rest of the file holds: a newer build may have changed everything after it); otherwise null.
    /// </summary>
    public static int? HeaderVersion(ReadOnlySpan<byte> file)
    {
        int end = file.IndexOf((byte)'\n');
        if (end < 0) return null;
        var line = file[..end];
        var magic = "BRINDLEWICK-SAVE "u8;
        if (!line.StartsWith(magic) || line.Length == magic.Length || line.Length > magic.Length + 9) return null;
        int v = 0;
        foreach (byte b in line[magic.Length..])
        {
            if (b < (byte)'0' || b > (byte)'9') return null;
            v = v * 10 + (b - '0');
        }
        return v;
    }

    /// <summary>Reads a whole file; on failure <paramref name="problem"/> says briefly what is wrong.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out KeyValueTable table, out string problem) =>
        TryRead(file, out table, out problem, badValues: null);

    /// <summary>
    /// Reads a whole file. A value that is not valid UTF-8 under a readable key damages that value only: the key is
    /// left out (it reads as unset) and named in <paramref name="badValues"/>; the file is damaged when that list is
    /// not given. Anything else wrong fails the file, with <paramref name="problem"/> saying briefly what.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out KeyValueTable table, out string problem, List<string>? badValues)
    {
        table = new KeyValueTable();
        if (file.Length == 0) return Fail("the file is empty", out problem);
        if (file[^1] != (byte)'\n') return Fail("the file is cut short", out problem);

        int trailerStart = file[..^1].LastIndexOf((byte)'\n') + 1;
        if (trailerStart == 0) return Fail("the file is cut short", out problem);
        var trailer = file[trailerStart..^1];
        var body = file[..trailerStart];

        if (!trailer.StartsWith("SHA256 "u8))
            return Fail("the checksum line is missing (the file is cut short or garbled)", out problem);
        string expected;
        try { expected = Encoding.ASCII.GetString(trailer[TrailerPrefix.Length..]); }
        catch (DecoderFallbackException) { return Fail("the checksum line is garbled", out problem); }
        if (!string.Equals(expected, Convert.ToHexStringLower(SHA256.HashData(body)), StringComparison.Ordinal))
            return Fail("the checksum does not match", out problem);

        // Line by line, so that one bad byte costs one value. The body ends with '\n'.
        int n = 0;
        while (body.Length > 0)
        {
            int end = body.IndexOf((byte)'\n');
            var line = body[..end];
            body = body[(end + 1)..];
            n++;
            if (n == 1)
            {
                if (!TryDecode(line, out string header) || !header.StartsWith(Magic + " ", StringComparison.Ordinal))
                    return Fail("the header is missing", out problem);
                if (!int.TryParse(header.AsSpan(Magic.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int version)
                    || version != Version)
                    return Fail($"unsupported format version \"{header[(Magic.Length + 1)..]}\"", out problem);
                continue;
            }
            string key;
            StoredValue value;
            if (TryDecode(line, out string text))
            {
                if (!TryReadEntry(text, out key, out value)) return Fail($"line {n} is garbled", out problem);
            }
            else
            {
                if (badValues is null || !TryBadValueKey(line, out key)) return Fail($"line {n} is not valid UTF-8 text", out problem);
                if (table.HasKey(key) || badValues.Contains(key)) return Fail($"line {n} repeats a key", out problem);
                badValues.Add(key);
                continue;
            }
            if (!table.TryAdd(key, value) || (badValues?.Contains(key) ?? false))
                return Fail($"line {n} repeats a key", out problem);
        }
        if (n == 0) return Fail("the header is missing", out problem);

        problem = "";
        return true;
    }

    private static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = Utf8Strict.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    // A line whose type and key read well and whose value does not: the key it names.
    private static bool TryBadValueKey(ReadOnlySpan<byte> line, out string key)
    {
        key = "";
        if (line.Length < 4 || line[1] != (byte)'\t' || line[0] is not ((byte)'i' or (byte)'f' or (byte)'s')) return false;
        var rest = line[2..];
        int tab = rest.IndexOf((byte)'\t');
        if (tab < 0 || rest[(tab + 1)..].IndexOf((byte)'\t') >= 0) return false;
        return TryDecode(rest[..tab], out string escaped) && TryUnescape(escaped, out key);
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }

    private static bool TryReadEntry(string line, out string key, out StoredValue value)
    {
        key = "";
        value = default;
        var parts = line.Split('\t');
        if (parts.Length != 3 || parts[0].Length != 1 || !TryUnescape(parts[1], out key)) return false;
        switch (parts[0][0])
        {
            case 'i':
                if (!int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return false;
                value = StoredValue.OfInt(i);
                return true;
            case 'f':
                if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return false;
                value = StoredValue.OfFloat(f);
                return true;
            case 's':
                if (!TryUnescape(parts[2], out string s)) return false;
                value = StoredValue.OfString(s);
                return true;
            default:
                return false;
        }
    }

    internal static void Escape(StringBuilder to, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '\\': to.Append("\\\\"); continue;
                case '\t': to.Append("\\t"); continue;
                case '\n': to.Append("\\n"); continue;
                case '\r': to.Append("\\r"); continue;
            }
            bool pairedHigh = char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]);
            if (pairedHigh)
            {
                to.Append(c).Append(s[++i]);
            }
            else if (char.IsControl(c) || char.IsSurrogate(c))
            {
                to.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                to.Append(c);
            }
        }
    }

    internal static bool TryUnescape(string s, out string result)
    {
        result = s;
        if (s.IndexOf('\\') < 0) return true;
        var to = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\')
            {
                to.Append(c);
                continue;
            }
            if (++i >= s.Length) return false;
            switch (s[i])
            {
                case '\\': to.Append('\\'); break;
                case 't': to.Append('\t'); break;
                case 'n': to.Append('\n'); break;
                case 'r': to.Append('\r'); break;
                case 'u':
                    if (i + 5 > s.Length) return false;
                    if (!ushort.TryParse(s.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                        return false;
                    to.Append((char)code);
                    i += 4;
                    break;
                default:
                    return false;
            }
        }
        result = to.ToString();
        return true;
    }
}
