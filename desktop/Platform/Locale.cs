using System.Globalization;

namespace Brindlewick.Desktop.Platform;

/// <summary>Finds the system language as a culture name such as "ja-JP".</summary>
internal static class Locale
{
    /// <summary>The UI culture when .NET knows it, else the POSIX locale variables, else "en-US".</summary>
    public static string SystemLanguageTag()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (!string.IsNullOrEmpty(name)) return name;
        return FromEnvironment(
            Environment.GetEnvironmentVariable("LC_ALL"),
            Environment.GetEnvironmentVariable("LC_MESSAGES"),
            Environment.GetEnvironmentVariable("LANG")) ?? "en-US";
    }

    /// <summary>The first usable POSIX locale value of LC_ALL, LC_MESSAGES and LANG, as a culture name.</summary>
    public static string? FromEnvironment(string? lcAll, string? lcMessages, string? lang)
    {
        foreach (var v in new[] { lcAll, lcMessages, lang })
        {
            var tag = FromPosix(v);
            if (tag is not null) return tag;
        }
        return null;
    }

    /// <summary>"ja_JP.UTF-8" → "ja-JP", "zh_TW" → "zh-TW", "de" → "de"; null for empty, "C" and "POSIX".</summary>
    public static string? FromPosix(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var v = value.Trim();
        int cut = v.IndexOfAny(['.', '@']);
        if (cut >= 0) v = v[..cut];
        if (v.Length == 0 || v == "C" || v == "POSIX") return null;
        var parts = v.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower)) return null;
        if (parts.Length < 2 || parts[1].Length == 0) return language;
        var region = parts[1];
        if (!region.All(char.IsAsciiLetterOrDigit)) return language;
        return $"{language}-{region.ToUpperInvariant()}";
    }
}
