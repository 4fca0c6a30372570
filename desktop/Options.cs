using System.Globalization;

namespace Brindlewick.Desktop;

/// <summary>The executable's command line.</summary>
internal sealed class Options
{
    public const string Usage =
        "Usage: Brindlewick [options]\n" +
        "  --data-dir DIR      keep the save and screenshots in DIR\n" +
        "  --frames N          draw N frames, then close as if the window were closed\n" +
        "  --screenshot FILE   write the canvas as PNG at the end, before closing\n" +
        "  --lang ja|en|zh-Hant  use this language instead of the system's\n" +
        "  --fixed-step        one 1/60 s step per drawn frame (repeatable runs)\n" +
        "  --bench             run the benchmark scenes and print their figures\n" +
        "  --bench-session MIN play every screen and stage for MIN minutes and print the memory figures\n" +
        "  --debug             open the debug menu (its data apart from the player's save)\n" +
        "  --check-png FILE    exit 0 when FILE is a PNG with more than one colour\n" +
        "  --help              show this text";

    /// <summary>
    /// Null lets the game choose its folder, which depends on Debug; a folder given here wins even
    /// in a debug run.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means no limit; otherwise above 0, and the window closes once that many frames are
    /// drawn.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Holds the mapped culture name, such as "ja-JP" for ja, not the word typed. Null falls back
    /// to the system's language.
    /// </summary>
    public string? Language { get; private set; }
    /// <summary>
    /// The game also takes one step per update under Bench, whatever this says.
    /// </summary>
    public bool FixedStep { get; private set; }
    public bool Bench { get; private set; }
    public bool Debug { get; private set; }
    public string? CheckPng { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The benchmark's bare MonoGame loop, started by --bench in a process of its own.</summary>
    public bool BenchBare { get; private set; }

    /// <summary>The benchmark's start-up run of the real game, started by --bench in a process of its own.</summary>
    public bool BenchStart { get; private set; }

    /// <summary>With --bench-start: mark the opening seen, so the next start goes to the shop.</summary>
    public bool BenchSeeOpening { get; private set; }

    /// <summary>The benchmark's shop floor, started by --bench in a process of its own.</summary>
    public bool BenchShop { get; private set; }

    /// <summary>The same options in another language (a culture name, as <see cref="LanguageTagOf"/> gives).</summary>
    public Options WithLanguage(string tag)
    {
        Language = tag;
        return this;
    }

    /// <summary>With --bench-shop: where the stocked floor's frame is written; with --bench-bare: the frame to draw.</summary>
    public string? BenchFloor { get; private set; }

    /// <summary>A long session of scripted play for this many minutes (the memory figures), in a process of its own.</summary>
    public double? BenchSessionMinutes { get; private set; }

    /// <summary>Maps a --lang value to the culture name the game reads.</summary>
    public static string? LanguageTagOf(string lang) => lang switch
    {
        "ja" => "ja-JP",
        "en" => "en-US",
        "zh-Hant" => "zh-TW",
        _ => null,
    };

    /// <summary>Parses the arguments; null with an error message when they are wrong.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new Options();
        error = null;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // "--frames 10 --frames 20" has no one meaning, so it is refused rather than guessed.
            if (a.StartsWith('-') && !seen.Add(a == "-h" ? "--help" : a))
            {
                error = $"{a} is given more than once";
                return null;
            }
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--frames":
                    var n = Value();
                    if (n is null || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    {
                        error = "--frames needs a whole number above 0";
                        return null;
                    }
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.Screenshot = Value();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file"; return null; }
                    break;
                case "--lang":
                    var l = Value();
                    if (l is null || LanguageTagOf(l) is null) { error = "--lang takes ja, en or zh-Hant"; return null; }
                    o.Language = LanguageTagOf(l);
                    break;
                case "--fixed-step":
                    o.FixedStep = true;
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--debug":
                    o.Debug = true;
                    break;
                case "--check-png":
                    o.CheckPng = Value();
                    if (string.IsNullOrWhiteSpace(o.CheckPng)) { error = "--check-png needs a file"; return null; }
                    break;
                case "--bench-bare":
                    o.BenchBare = true;
                    break;
                case "--bench-shop":
                    o.BenchShop = true;
                    break;
                case "--bench-start":
                    o.BenchStart = true;
                    break;
                case "--bench-floor":
                    o.BenchFloor = Value();
                    if (string.IsNullOrWhiteSpace(o.BenchFloor)) { error = "--bench-floor needs a file"; return null; }
                    break;
                case "--bench-session":
                    var m = Value();
                    if (m is null || !double.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !(minutes > 0))
                    {
                        error = "--bench-session needs a number of minutes above 0";
                        return null;
                    }
                    o.BenchSessionMinutes = minutes;
                    break;
                case "--bench-see-opening":
                    o.BenchSeeOpening = true;
                    break;
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                default:
                    error = $"unknown option: {a}";
                    return null;
            }
        }
        return o;
    }
}
